using Engine.Physics;
using Engine.Tweening;

namespace Interactions;

/// <summary>A swinging door, solid only at rest so that it never shoves anyone.</summary>
public class SingleDoor : Door
{
    [Serialized]
    private Transform _doorTransform = null!;

    [Serialized]
    private Collider _doorCollider = null!;

    /// <summary>Used for closing too.</summary>
    [Serialized]
    private Ease _openEase;

    /// <summary>Seconds of a swing, either way.</summary>
    [Serialized]
    private float _openDuration;

    /// <summary>Local Euler angles, in degrees.</summary>
    [Serialized]
    private Vector3 _closedLocalRotation;

    /// <summary>Local Euler angles, in degrees.</summary>
    [Serialized]
    private Vector3 _openedLocalRotation;

    private Tween? _openTween;

    protected Vector3 OpenedLocalRotation => _openedLocalRotation;

    public override void Open() => SetDoorRotation(_openedLocalRotation);

    public override void Close() => SetDoorRotation(_closedLocalRotation);

    public virtual void SetDoorRotation(Vector3 rotation)
    {
        _openTween?.Kill();
        _openTween = _doorTransform
            .TweenLocalRotation(rotation, _openDuration)
            .Eased(_openEase)
            .BoundTo(this)
            .WhenStarted(DisableDoorCollider)
            .WhenCompleted(EnableDoorCollider);
    }

    private void DisableDoorCollider() => _doorCollider.Enabled = false;

    private void EnableDoorCollider() => _doorCollider.Enabled = true;
}
