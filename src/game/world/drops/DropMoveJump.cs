using Engine.Tweening;

namespace GameResources.Drops;

/// <summary>A jump to the point and a small hop beyond it, squashing at each landing.</summary>
public sealed class DropMoveJump : DropMovement, ILoadedFromContent
{
    private const float BASE_SCALE = 1f;

    private readonly List<Tween> _bounces = [];

    [Serialized]
    private Transform _bounceTransform = null!;

    /// <summary>Height of the jump, in world units.</summary>
    [Serialized]
    private float _jumpPower;

    /// <summary>Arcs in the jump, and in the hop.</summary>
    [Serialized]
    private int _numJumps = 1;

    /// <summary>Seconds of the jump.</summary>
    [Serialized]
    private float _jumpDuration;

    /// <summary>Eases both the jump and the hop.</summary>
    [Serialized]
    private Curve _jumpCurve = null!;

    /// <summary>Length of the hop, in world units.</summary>
    [Serialized]
    private float _lastJumpDistance;

    /// <summary>Seconds of the hop.</summary>
    [Serialized]
    private float _lastJumpDuration;

    /// <summary>Height of the hop, in world units.</summary>
    [Serialized]
    private float _lastJumpPower;

    /// <summary>Seconds into the squash.</summary>
    [Serialized]
    private float _shakeDurationIn;

    /// <summary>Seconds out of the squash.</summary>
    [Serialized]
    private float _shakeDurationOut;

    /// <summary>Scale at the peak of the squash.</summary>
    [Serialized]
    private Vector3 _shakeStrength;

    [Serialized]
    private Ease _shakeInEase;

    [Serialized]
    private Ease _shakeOutEase;

    public override void Stop()
    {
        base.Stop();
        foreach (var bounce in _bounces)
        {
            bounce.Kill();
        }

        _bounces.Clear();
    }

    protected override Sequence Animate(Vector3 point)
    {
        var direction = (point - Transform.Position).Normalized();
        return new Sequence()
            .Then(Jump(point, _jumpPower, _jumpDuration))
            .Then(Jump(point + direction * _lastJumpDistance, _lastJumpPower, _lastJumpDuration));
    }

    public void OnLoaded() =>
        ContentRules.RequireWithin(_numJumps, 0, ContentRules.MostRepeats, "a jump's number of arcs");

    private Tween Jump(Vector3 to, float power, float seconds) =>
        Transform.TweenJump(to, power, _numJumps, seconds).Eased(_jumpCurve).WhenCompleted(Bounce);

    private void Bounce() =>
        _bounces.Add(
            new Sequence()
                .Then(_bounceTransform.TweenScale(_shakeStrength, _shakeDurationIn).Eased(_shakeInEase))
                .Then(_bounceTransform.TweenScale(BASE_SCALE, _shakeDurationOut).Eased(_shakeOutEase))
                .BoundTo(this)
        );
}
