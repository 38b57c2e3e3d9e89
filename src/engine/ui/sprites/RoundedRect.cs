namespace Engine.UI;

/// <summary>A panel or, with a large enough radius, a pill.</summary>
public sealed class RoundedRect : FlatShape
{
    /// <summary>Design units; all the room there is unless given.</summary>
    public Vector2? Size;

    /// <summary>Design units of rounding at the corners.</summary>
    public float Radius;

    private protected override (Area, Func<Vector2, float>) Trace(Vector2 room)
    {
        var half = (Size ?? room) / 2;
        var radius = MathF.Min(Radius, MathF.Min(half.X, half.Y));
        return (Around(half), DistanceAt);

        float DistanceAt(Vector2 point)
        {
            var beyond = Vector2.Abs(point) - half + new Vector2(radius);
            return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0) - radius;
        }
    }
}
