using Quarn.Displayers;

namespace GameResources.Collectables;

/// <summary>A piece that grows into view and vanishes at once.</summary>
public sealed class ScalableResourceCollectablePart : ResourceCollectablePart
{
    [Serialized]
    private ScaleDisplayer _scaleDisplayer = null!;

    public override void Initialize() => _scaleDisplayer.Initialize();

    public override void Show() => _scaleDisplayer.Show();

    public override void Hide() => _scaleDisplayer.HideImmediate();
}
