/*
 * Supplies the straight position tween, which the base class eases and runs alongside the
 * shrinking.
 */
using Engine.Tweening;

namespace GameResources.Drops;

/// <summary>A straight, shrinking flight.</summary>
public sealed class DropMoveTowardsWithScale : ShrinkingDropMovement
{
    protected override Tween Move(Vector3 point, float seconds) => Transform.TweenPosition(point, seconds);
}
