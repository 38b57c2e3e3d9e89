namespace Engine.Rendering.Culling;

/// <summary>All the <see cref="OpaqueGround"/> of a frame, which can tell whether it hides a triangle between it.</summary>
internal sealed class GroundCover
{
    /// <summary>Units from height 0 within which something counts as lying on the ground.</summary>
    private const float Tolerance = 0.001f;

    /// <summary>Units added round a triangle, which gives even one that is seen edge-on an area.</summary>
    private const float Margin = 0.02f;

    /// <summary>Square units that may stay uncovered, for the sake of rounding.</summary>
    private const float Slack = 0.0001f;

    private readonly List<(Vector2 Min, Vector2 Max)> _areas = [];

    public void Gather()
    {
        _areas.Clear();
        foreach (var ground in RenderRoster.Current.Grounds)
        {
            var (min, max) = ground.Bounds;
            if (min.Y > -Tolerance && max.Y < Tolerance)
            {
                _areas.Add((new Vector2(min.X, min.Z), new Vector2(max.X, max.Z)));
            }
        }
    }

    public bool Hides(Vector3 eye, Vector3 a, Vector3 b, Vector3 c)
    {
        if (eye.Y <= 0 || MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) > -Tolerance)
        {
            return false;
        }

        var (first, second, third) = (Crossing(eye, a), Crossing(eye, b), Crossing(eye, c));
        var min = Vector2.Min(first, Vector2.Min(second, third)) - new Vector2(Margin);
        var max = Vector2.Max(first, Vector2.Max(second, third)) + new Vector2(Margin);
        var uncovered = AreaBetween(min, max);
        foreach (var area in _areas)
        {
            uncovered -= AreaBetween(Vector2.MaxNative(min, area.Min), Vector2.MinNative(max, area.Max));
        }

        return uncovered < Slack;
    }

    /// <summary>Where the line of sight to a point passes through the ground.</summary>
    private static Vector2 Crossing(Vector3 eye, Vector3 point)
    {
        var crossing = Vector3.Lerp(eye, point, eye.Y / (eye.Y - point.Y));
        return new Vector2(crossing.X, crossing.Z);
    }

    private static float AreaBetween(Vector2 min, Vector2 max)
    {
        var size = Vector2.MaxNative(max - min, Vector2.Zero);
        return size.X * size.Y;
    }
}
