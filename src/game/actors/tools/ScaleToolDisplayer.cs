using Quarn.Displayers;

namespace Characters.Tools;

/// <summary>Grows a tool out of nothing and shrinks it away again.</summary>
public sealed class ScaleToolDisplayer : ToolDisplayer
{
    [Serialized]
    private ScaleDisplayer _scaleDisplayer = null!;

    public override void Initialize() => _scaleDisplayer.Initialize();

    public override void Show() => _scaleDisplayer.Show();

    public override void Hide() => _scaleDisplayer.Hide();

    public override void HideImmediate() => _scaleDisplayer.HideImmediate();

    public override void ShowImmediate() => _scaleDisplayer.ShowImmediate();
}
