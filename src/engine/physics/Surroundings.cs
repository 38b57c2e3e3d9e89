namespace Engine.Physics;

/// <summary>The solid things round a walking body during one walk, and where they let its feet go.</summary>
/// <remarks>
/// Walls and ground are judged apart. Only what stands higher than a step is a wall, and walls push sideways only, so
/// seams in the floor never catch the body and a wall never lifts it.
/// </remarks>
internal sealed class Surroundings
{
    /// <summary>
    /// The longest single move, in world units: too short to cross a thin wall, or to hop through a gap in a long frame
    /// that would bar the way back in a short one.
    /// </summary>
    public const float Stride = 0.05f;

    /// <summary>World units of overlap that count as merely touching.</summary>
    private const float Slack = 1e-3f;

    private const int MostPushes = 8;

    /// <summary>The sole is narrower than the body, so that it finds no foothold on the walls it brushes.</summary>
    private const float SoleWidth = 0.9f;

    /// <summary>World units across from which a solid that changes size is taken for a floor, not a thing on it.</summary>
    private const float NarrowestFloor = 4;

    private const float EscapeRange = 4;
    private const int EscapeDirections = 16;

    private readonly List<Collider> _solids = new(32);
    private float _radius;
    private float _height;
    private float _stepHeight;
    private float _steepestNormal;
    private bool _isWedged;

    public void Clear() => _solids.Clear();

    /// <summary>Looks round a body that is about to move up to a reach, and gives the nearest place where it fits.</summary>
    public Vector3 Settle(WalkingBody body, Vector3 feet, float reach)
    {
        _radius = body.Shape.Radius;
        _height = 2 * (body.Shape.HalfSize.Y + _radius);
        _stepHeight = MathF.Min(body.StepHeight, _height);
        _steepestNormal = MathF.Cos(body.SlopeLimit * Scalar.ToRadians) - Slack;
        _isWedged = false;

        Gather(body, reach + _radius + _stepHeight);
        if (TryPushOut(feet, out var free) && Vector3.Distance(feet, free) <= _radius && CanSlip(feet, free))
        {
            return free;
        }

        Gather(body, reach + _radius + _stepHeight + EscapeRange);
        if (TryEscape(feet, out free))
        {
            return free;
        }

        // With no way out to the side, it has probably been put down with its legs in the floor.
        if (FindGround(feet, _height / 2 + Stride, 0, out var floor) && Fits(feet with { Y = floor }))
        {
            return feet with { Y = floor };
        }

        _isWedged = true;
        return feet;
    }

    /// <summary>Takes one level stride, along whatever is in the way.</summary>
    public Vector3 Slide(Vector3 feet, Vector3 stride)
    {
        var wanted = feet + stride;
        if (_isWedged)
        {
            return CanSlip(feet, wanted) ? wanted : feet;
        }

        return TryPushOut(wanted, out var free) && Vector3.Distance(feet, free) < 1.5f * Stride ? free : feet;
    }

    /// <summary>Finds the height at which the feet come to rest, looking from a rise above them to a depth below.</summary>
    public bool FindGround(Vector3 feet, float rise, float depth, out float height)
    {
        var sole = _radius * SoleWidth;
        var top = feet.Y + rise + Slack;
        var ray = new Ray(feet with { Y = top + sole }, -Vectors.Up);
        var nearest = rise + depth + 2 * Slack;
        var isFound = false;
        foreach (var solid in _solids)
        {
            if (solid.Shape.GrownBy(sole).Raycast(ray, nearest, out var distance, out _))
            {
                nearest = distance;
                isFound = true;
            }
        }

        height = top - nearest;
        return isFound;
    }

    private void Gather(WalkingBody body, float margin)
    {
        _solids.Clear();
        foreach (var collider in PhysicsWorld.Current.Within(body.Shape.GrownBy(margin).Bounds))
        {
            if (collider != body && !collider.IsTrigger && body.CollidesWith.Contains(collider.SceneObject.Layer))
            {
                _solids.Add(collider);
            }
        }
    }

    private bool TryPushOut(Vector3 feet, out Vector3 free)
    {
        free = feet;
        for (var i = 0; i < MostPushes; i++)
        {
            // Nearest first: once clear of a wall's face, the body is also clear of the next wall's corner at a seam.
            var gap = NearestWall(free);
            if (gap.Distance >= _radius - Slack)
            {
                return true;
            }

            var sideways = gap.Normal.Flattened();
            if (sideways.IsNearlyZero())
            {
                return false;
            }

            free += sideways * ((_radius - gap.Distance) / sideways.LengthSquared());
        }

        return false;
    }

    private bool TryEscape(Vector3 feet, out Vector3 free)
    {
        free = feet;
        var shortest = EscapeRange;
        for (var i = 0; i < EscapeDirections; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / EscapeDirections);
            for (var distance = Stride; distance < shortest; distance += Stride)
            {
                var place = feet + new Vector3(sin, 0, cos) * distance;
                if (BreaksIn(feet, place))
                {
                    break;
                }

                if (Fits(place))
                {
                    (free, shortest) = (place, distance);
                }
            }
        }

        return shortest < EscapeRange;
    }

    /// <summary>Whether the body's middle can go straight from one place to another without crossing a wall.</summary>
    private bool CanSlip(Vector3 from, Vector3 to)
    {
        var strides = (int)MathF.Ceiling(Vector3.Distance(from, to) / Stride);
        for (var i = 1; i <= strides; i++)
        {
            if (BreaksIn(from, Vector3.Lerp(from, to, (float)i / strides)))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether the body's middle would be entering a wall that it was outside at the start.</summary>
    private bool BreaksIn(Vector3 start, Vector3 place)
    {
        foreach (var solid in _solids)
        {
            var distance = GapToWall(solid, place).Distance;
            if (distance < Stride && GapToWall(solid, start).Distance > MathF.Max(0, distance))
            {
                return true;
            }
        }

        return false;
    }

    private bool Fits(Vector3 feet) => NearestWall(feet).Distance >= _radius - Slack;

    private Gap NearestWall(Vector3 feet)
    {
        var nearest = Gap.Boundless;
        foreach (var solid in _solids)
        {
            var gap = GapToWall(solid, feet);
            if (gap.Distance < nearest.Distance)
            {
                nearest = gap;
            }
        }

        return nearest;
    }

    private Gap GapToWall(Collider solid, Vector3 feet)
    {
        var knee = feet with { Y = feet.Y + _stepHeight + Slack };
        var bounds = solid.Bounds;
        if (bounds.Max.Y <= feet.Y + Slack || bounds.Min.Y >= feet.Y + _height)
        {
            return Gap.Boundless;
        }

        // A tree that sprouts underfoot is a wall from the start, or it would be a step that carries the body up.
        if (solid.IsResizing && MathF.Max(bounds.Size.X, bounds.Size.Z) < NarrowestFloor)
        {
            return solid.Shape.GapTo(feet with { Y = solid.Shape.Center.Y });
        }

        if (bounds.Max.Y <= knee.Y)
        {
            return Gap.Boundless;
        }

        var gap = solid.Shape.GapTo(knee, _height - _stepHeight);
        var tilt = MathF.Abs(gap.Normal.Y);

        // The lip of a ramp is no wall, however level the line from the knee to it.
        var isWall = tilt < Slack || (tilt < _steepestNormal && !solid.Shape.ShowsLevelFace(knee, _steepestNormal));
        return isWall ? gap : Gap.Boundless;
    }
}
