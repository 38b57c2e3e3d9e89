using Engine.Tweening;

namespace GameResources.Collectables;

/// <summary>A rigid piece that only rocks.</summary>
public sealed class CrystalCollectablePart : ShakingCollectablePart
{
    protected override Tween Animate() => Shake();
}
