namespace Engine.UI;

/// <summary>A circular band, or an arc of one with round ends.</summary>
public sealed class Ring : FlatShape
{
    /// <summary>Design units to the outer edge; as large as fits unless given.</summary>
    public float? Radius;

    /// <summary>Design units across the band.</summary>
    public float Thickness = 8;

    /// <summary>Degrees of the circle that are drawn, centred on the top.</summary>
    public float Sweep = 360;

    private protected override (Area, Func<Vector2, float>) Trace(Vector2 room)
    {
        var radius = Radius ?? RadiusWithin(room);
        var middle = radius - Thickness / 2;
        var halfSweep = Sweep * Scalar.ToRadians / 2;
        return (Around(new Vector2(radius)), DistanceAt);

        float DistanceAt(Vector2 point)
        {
            var (sin, cos) = MathF.SinCos(Math.Clamp(MathF.Atan2(point.X, point.Y), -halfSweep, halfSweep));
            return Vector2.Distance(point, new Vector2(sin, cos) * middle) - Thickness / 2;
        }
    }
}
