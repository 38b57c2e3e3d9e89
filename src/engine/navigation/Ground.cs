using Engine.Physics;

namespace Engine.Navigation;

/// <summary>The exact lie of the land for routes: the walkable areas, less the obstacles.</summary>
internal sealed class Ground
{
    /// <summary>World units that routes keep from obstacles and from the ground's edge: the radius of every agent.</summary>
    public const float Clearance = 0.5f;

    /// <summary>World units by which each area reaches past its edge, so that rounding opens no crack at a seam.</summary>
    private const float Overhang = 0.02f;

    private readonly List<Volume> _nearby = new(32);

    public VolumeIndex Areas { get; } = new();

    public VolumeIndex Obstacles { get; } = new();

    /// <summary>Finds the top of the highest area at a place on the ground plan.</summary>
    public bool TryGetHeight(Vector3 place, out float height)
    {
        Areas.Collect(Column(place, Overhang), _nearby);
        return TryGetNearbyHeight(place, out height);
    }

    /// <summary>Whether an agent has room to stand at a place on the ground plan.</summary>
    public bool IsOpen(Vector3 place, out float height)
    {
        Areas.Collect(Column(place, Clearance + Overhang), _nearby);
        return TryGetNearbyHeight(place, out height)
            && HasGroundOnBothSides(place, Vectors.Right)
            && HasGroundOnBothSides(place, Vectors.Forward)
            && !IsObstructed(place);
    }

    private static Bounds Column(Vector3 place, float reach) =>
        new(
            new Vector3(place.X - reach, float.MinValue, place.Z - reach),
            new Vector3(place.X + reach, float.MaxValue, place.Z + reach)
        );

    private bool HasGroundOnBothSides(Vector3 place, Vector3 axis) =>
        TryGetNearbyHeight(place + axis * Clearance, out _) && TryGetNearbyHeight(place - axis * Clearance, out _);

    private bool TryGetNearbyHeight(Vector3 place, out float height)
    {
        height = float.MinValue;
        foreach (var area in _nearby)
        {
            var above = place with { Y = area.Bounds.Max.Y + 1 };
            if (
                area
                    .Shape.GrownBy(Overhang)
                    .Raycast(new Ray(above, -Vectors.Up), area.Bounds.Size.Y + 1, out var depth, out _)
            )
            {
                height = MathF.Max(height, above.Y - depth - Overhang);
            }
        }

        return height > float.MinValue;
    }

    private bool IsObstructed(Vector3 place)
    {
        Obstacles.Collect(Column(place, Clearance), _nearby);
        foreach (var obstacle in _nearby)
        {
            if (obstacle.Shape.GapTo(place with { Y = obstacle.Shape.Center.Y }).Distance < Clearance)
            {
                return true;
            }
        }

        return false;
    }
}
