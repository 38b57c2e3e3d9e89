using Engine.Tweening;
using Quarn.Behaviours;
using Quarn.UUtils;
using Quarn.UUtils.Extensions;

namespace GameResources.Drops;

/// <summary>A shrinking flight that swerves to a random side on the way.</summary>
public sealed class CurvedDropMovementWithScale : ShrinkingDropMovement
{
    /// <summary>How far along the flight the swerve peaks, 0 to 1.</summary>
    [Serialized]
    private RangeValue<float> _offsetStartPercentRange;

    /// <summary>How far to the side it goes, in the units of the leg.</summary>
    [Serialized]
    private RangeValue<float> _offsetDistanceRange;

    protected override Tween Move(Vector3 point, float seconds) =>
        Transform.TweenPath([GetOffsetPoint(point), point], seconds);

    private Vector3 GetOffsetPoint(Vector3 point)
    {
        var flight = point - Transform.Position;
        var side = Vector3.Cross(flight.Normalized(), Vectors.Up) * MathUtils.RandomInverse();
        var fraction = Scalar.Clamp01(_offsetStartPercentRange.RandomInRange());
        return Transform.Position + flight * fraction + side * _offsetDistanceRange.RandomInRange();
    }
}
