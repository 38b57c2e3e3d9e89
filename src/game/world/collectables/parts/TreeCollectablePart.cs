using Core.Helpers;
using Engine.Tweening;

namespace GameResources.Collectables;

/// <summary>A stage of a tree, which falls into the gap left by the piece cut away and bounces.</summary>
public sealed class TreeCollectablePart : ShakingCollectablePart
{
    /// <summary>Height of the piece's top above its pivot, in local units.</summary>
    public float SizeY;

    /// <summary>The taller stage whose top this one falls from.</summary>
    [Serialized]
    private TreeCollectablePart? _moveFromPart;

    /// <summary>Height of the fall when there is no such stage, in local units.</summary>
    [Serialized]
    private float _startMoveYOffset;

    /// <summary>Seconds of the fall.</summary>
    [Serialized]
    private float _fallDuration;

    [Serialized]
    private Ease _fallEase;

    /// <summary>Seconds into the squash on landing.</summary>
    [Serialized]
    private float _shakeScaleDurationIn;

    /// <summary>Seconds out of the squash.</summary>
    [Serialized]
    private float _shakeScaleDurationOut;

    /// <summary>Scale at the peak of the squash.</summary>
    [Serialized]
    private Vector3 _shakeScaleStrength;

    [Serialized]
    private Ease _shakeScaleEaseIn;

    [Serialized]
    private Ease _shakeScaleEaseOut;

    /// <summary>Seconds of the bounce.</summary>
    [Serialized]
    private float _fallBounceDuration;

    /// <summary>Height of the bounce, in local units.</summary>
    [Serialized]
    private float _fallBouncePower;

    [Serialized]
    private Ease _fallBounceEase;

    private Vector3 _initialPoint;
    private Vector3 _baseScale;

    public override void Initialize()
    {
        base.Initialize();
        _initialPoint = Transform.LocalPosition;
        _baseScale = Transform.LocalScale;
    }

    protected override Tween Animate()
    {
        var fallHeight = _moveFromPart is null ? _startMoveYOffset : _moveFromPart.SizeY - SizeY;
        Transform.LocalPosition = _initialPoint.AddY(fallHeight);

        return new Sequence()
            .Then(Transform.TweenLocalPosition(_initialPoint, _fallDuration).Eased(_fallEase))
            .With(Shake())
            .Then(Transform.TweenScale(_shakeScaleStrength, _shakeScaleDurationIn).Eased(_shakeScaleEaseIn))
            .Then(
                Transform.TweenLocalJump(_initialPoint, _fallBouncePower, 1, _fallBounceDuration).Eased(_fallBounceEase)
            )
            .With(Transform.TweenScale(_baseScale, _shakeScaleDurationOut).Eased(_shakeScaleEaseOut));
    }
}
