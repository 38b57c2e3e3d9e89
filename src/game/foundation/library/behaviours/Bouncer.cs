using Engine.Tweening;

namespace Quarn.Behaviours;

/// <summary>Pulses an object up in size and back.</summary>
public sealed class Bouncer : Component
{
    [Serialized]
    private Transform _affectTransform = null!;

    /// <summary>The peak of the pulse, as a multiple of the resting scale.</summary>
    [Serialized]
    private float _bounceSize;

    /// <summary>Seconds up to the peak.</summary>
    [Serialized]
    private float _bounceInDuration;

    /// <summary>Seconds back to rest.</summary>
    [Serialized]
    private float _bounceOutDuration;

    [Serialized]
    private Ease _bounceInEase;

    [Serialized]
    private Ease _bounceOutEase;

    private float _startScale;
    private Tween? _bounceSequence;

    public bool IsBouncing { get; private set; }

    public void Initialize() => _startScale = _affectTransform.LocalScale.X;

    public void Bounce()
    {
        IsBouncing = true;
        _bounceSequence?.Kill();
        _bounceSequence = new Sequence()
            .Then(_affectTransform.TweenScale(_startScale * _bounceSize, _bounceInDuration).Eased(_bounceInEase))
            .Then(_affectTransform.TweenScale(_startScale, _bounceOutDuration).Eased(_bounceOutEase))
            .BoundTo(_affectTransform.SceneObject)
            .WhenCompleted(() => IsBouncing = false);
    }
}
