namespace Engine.Physics;

/// <summary>
/// All points within <paramref name="Radius"/> of a box in the world: a plain box has no radius, a sphere no box, and
/// a capsule's box is a line.
/// </summary>
internal readonly record struct RoundedBox(Vector3 Center, Quaternion Rotation, Vector3 HalfSize, float Radius)
{
    private const float Touching = 1e-4f;
    private const int MostRaySteps = 32;
    private const int Halvings = 16;

    public Bounds Bounds
    {
        get
        {
            var reach =
                Vector3.Abs(Rotation.Rotate(Vector3.UnitX)) * HalfSize.X
                + Vector3.Abs(Rotation.Rotate(Vector3.UnitY)) * HalfSize.Y
                + Vector3.Abs(Rotation.Rotate(Vector3.UnitZ)) * HalfSize.Z
                + new Vector3(Radius);
            return new Bounds(Center - reach, Center + reach);
        }
    }

    private bool IsUpright => MathF.Abs(Rotation.X) + MathF.Abs(Rotation.Z) < 1e-5f;

    public static RoundedBox Sphere(Vector3 center, float radius) =>
        new(center, Quaternion.Identity, Vector3.Zero, radius);

    public RoundedBox GrownBy(float margin) => this with { Radius = Radius + margin };

    /// <summary>How a point lies to the surface.</summary>
    public Gap GapTo(Vector3 point)
    {
        var local = ToLocal(point);
        var outward = local - Vector3.Clamp(local, -HalfSize, HalfSize);
        var distance = outward.Length();
        return new Gap(distance - Radius, distance < 1e-6f ? Vector3.Zero : Rotation.Rotate(outward / distance));
    }

    /// <summary>How the nearest point of an upright line lies to the surface.</summary>
    public Gap GapTo(Vector3 bottom, float height)
    {
        var low = bottom.Y;
        var high = bottom.Y + height;
        if (IsUpright)
        {
            return GapTo(bottom with { Y = Math.Clamp(Center.Y, low, high) });
        }

        // The shape is convex, so its normal always tells on which side of the nearest point a guess lies.
        var gap = default(Gap);
        for (var i = 0; i < Halvings; i++)
        {
            var middle = (low + high) / 2;
            gap = GapTo(bottom with { Y = middle });
            (low, high) = gap.Normal.Y > 0 ? (low, middle) : (middle, high);
        }

        // Caught between two guesses, the nearest point is beside the line rather than beyond an end of it.
        var isBeside = low > bottom.Y && high < bottom.Y + height;
        return isBeside ? gap with { Normal = gap.Normal.Flattened().Normalized() } : gap;
    }

    /// <summary>Whether a plain box turns a face towards a point whose normal rises by at least the given amount.</summary>
    public bool ShowsLevelFace(Vector3 point, float leastRise)
    {
        var local = ToLocal(point);
        var up = Quaternion.Conjugate(Rotation).Rotate(Vectors.Up);
        for (var axis = 0; axis < 3 && Radius == 0; axis++)
        {
            if (MathF.Abs(local[axis]) > HalfSize[axis] && up[axis] * MathF.Sign(local[axis]) >= leastRise)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Finds where a ray of unit direction first meets the surface; one that starts inside misses.</summary>
    public bool Raycast(Ray ray, float length, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.Zero;

        // Advancing to the nearest tangent plane can never overshoot a convex shape.
        for (var step = 0; step < MostRaySteps && distance <= length; step++)
        {
            var gap = GapTo(ray.At(distance));
            if (gap.Distance <= Touching)
            {
                normal = Radius > 0 ? gap.Normal : FaceNormalAt(ray.At(distance));
                return step > 0;
            }

            var approach = -Vector3.Dot(gap.Normal, ray.Direction);
            if (approach <= 0)
            {
                return false;
            }

            distance = MathF.Max(distance + gap.Distance / approach, MathF.BitIncrement(distance));
        }

        return false;
    }

    private Vector3 ToLocal(Vector3 point) => Quaternion.Conjugate(Rotation).Rotate(point - Center);

    private Vector3 FaceNormalAt(Vector3 point)
    {
        var local = ToLocal(point);
        var outside = Vector3.Abs(local) - HalfSize;
        var axis = outside.X > outside.Y ? 0 : 1;
        axis = outside.Z > outside[axis] ? 2 : axis;
        var normal = Vector3.Zero;
        normal[axis] = MathF.CopySign(1, local[axis]);
        return Rotation.Rotate(normal);
    }
}
