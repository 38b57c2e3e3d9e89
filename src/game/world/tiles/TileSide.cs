using Engine.Physics;

namespace WorldCore.Tiles;

/// <summary>One edge of a tile that can carry a wall.</summary>
public sealed class TileSide
{
    public Collider WallCollider = null!;

    /// <summary>A point just outside the edge, where the neighbour is searched for.</summary>
    public Transform SideCheckTransform = null!;
}
