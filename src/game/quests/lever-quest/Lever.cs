using Engine.Tweening;

namespace Quests.LeverQuest;

/// <summary>The trackside lever that the robot pushes to clear the line.</summary>
public sealed class Lever : Component
{
    [Serialized]
    private Transform _pushTransform = null!;

    /// <summary>Local Euler angles of the pushed handle, in degrees.</summary>
    [Serialized]
    private Vector3 _pushedRotation;

    /// <summary>Seconds that the push takes.</summary>
    [Serialized]
    private float _pushDuration;

    [Serialized]
    private Ease _pushEase;

    private Tween? _pushTween;

    /// <summary>What the camera looks at when it shows the level's objective.</summary>
    [Serialized]
    public Transform StartPoint { get; private set; } = null!;

    public void Push()
    {
        _pushTween?.Kill();
        _pushTween = _pushTransform.TweenLocalRotation(_pushedRotation, _pushDuration).Eased(_pushEase);
    }
}
