using Engine.Tweening;

namespace GameResources.Drops;

/// <summary>A leg along which the drop shrinks to nothing.</summary>
public abstract class ShrinkingDropMovement : DropMovement
{
    [Serialized]
    private Transform _scaleTarget = null!;

    /// <summary>Seconds of the move.</summary>
    [Serialized]
    private float _moveDuration;

    [Serialized]
    private Ease _moveEase;

    /// <summary>Seconds of the shrinking.</summary>
    [Serialized]
    private float _scaleDuration;

    /// <summary>Seconds from the start of the move to the start of the shrinking.</summary>
    [Serialized]
    private float _scaleDelay;

    [Serialized]
    private Ease _scaleEase;

    protected sealed override Sequence Animate(Vector3 point) =>
        new Sequence()
            .Then(Move(point, _moveDuration).Eased(_moveEase))
            .With(_scaleTarget.TweenScale(0f, _scaleDuration).Eased(_scaleEase).Delayed(_scaleDelay));

    protected abstract Tween Move(Vector3 point, float seconds);
}
