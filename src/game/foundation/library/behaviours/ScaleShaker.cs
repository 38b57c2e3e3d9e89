using Engine.Tweening;

namespace Quarn.Behaviours;

/// <summary>Wobbles an object's scale, once or over and over.</summary>
public sealed class ScaleShaker : Component, ILoadedFromContent
{
    [Serialized]
    private Transform _affectTransform = null!;

    /// <summary>Seconds of one shake.</summary>
    [Serialized]
    private float _duration = 0.2f;

    /// <summary>How far the scale strays at the start of a shake.</summary>
    [Serialized]
    private float _strength = 1;

    /// <summary>How rapidly the shake vibrates.</summary>
    [Serialized]
    private int _vibrato = 10;

    [Serialized]
    private bool _loop;

    /// <summary>Whether a looping shaker starts by itself whenever it is enabled.</summary>
    [Serialized]
    private bool _autoStart;

    /// <summary>Seconds before each shake of the loop.</summary>
    [Serialized]
    private float _delay;

    private Tween? _shakeTween;
    private Tween? _shakeSequence;

    public void Shake()
    {
        _shakeTween?.Kill();
        _shakeTween = CreateShake().BoundTo(SceneObject);
    }

    public void ShakeLoop() =>
        _shakeSequence = new Sequence().ThenWait(_delay).Then(CreateShake()).Looping().BoundTo(SceneObject);

    public void Stop()
    {
        _shakeTween?.Kill();
        _shakeSequence?.Kill();
    }

    protected override void OnEnabled()
    {
        if (_autoStart && _loop)
        {
            ShakeLoop();
        }
    }

    protected override void OnDisabled() => Stop();

    public void OnLoaded() => ContentRules.RequireWithin(_vibrato, 0, ContentRules.MostRepeats, "a shake's vibrato");

    private Tween CreateShake() => _affectTransform.ShakeScale(_duration, _strength, _vibrato);
}
