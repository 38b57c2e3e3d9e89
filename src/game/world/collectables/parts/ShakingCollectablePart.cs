using Core.Helpers;
using Engine.Tweening;

namespace GameResources.Collectables;

/// <summary>A piece that appears with an animation in which it rocks from the blow.</summary>
public abstract class ShakingCollectablePart : ResourceCollectablePart, ILoadedFromContent
{
    /// <summary>Degrees of rocking about each axis.</summary>
    [Serialized]
    private Vector3 _shakeRotateStrength;

    /// <summary>Seconds of rocking.</summary>
    [Serialized]
    private float _shakeRotateDuration;

    /// <summary>How rapidly it rocks.</summary>
    [Serialized]
    private int _shakeRotateVibrato;

    [Serialized]
    private Ease _shakeRotateEase;

    private Quaternion _restRotation;
    private Tween? _displaySequence;

    public void OnLoaded() =>
        ContentRules.RequireWithin(_shakeRotateVibrato, 0, ContentRules.MostRepeats, "a rocking's vibrato");

    public override void Initialize() => _restRotation = Transform.LocalRotation;

    public sealed override void Show()
    {
        this.SetActive();
        _displaySequence?.Kill();

        // A shake that was cut short would otherwise leave the piece tilted for good.
        Transform.LocalRotation = _restRotation;
        _displaySequence = Animate().BoundTo(this);
    }

    public sealed override void Hide()
    {
        _displaySequence?.Kill();
        this.SetInactive();
    }

    protected abstract Tween Animate();

    protected Tween Shake() =>
        Transform
            .ShakeRotation(_shakeRotateDuration, _shakeRotateStrength, _shakeRotateVibrato)
            .Eased(_shakeRotateEase);
}
