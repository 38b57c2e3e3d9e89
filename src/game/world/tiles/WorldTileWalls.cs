/*
 * Finds the neighbour at each side once, in Initialize, and from then on sets the walls by whether
 * those neighbours are open. A refresh can pass on to the neighbours, so that both sides of a
 * shared edge agree after a tile changes. Before Initialize no sides are recorded and a refresh
 * does nothing.
 */
using Engine.Physics;

namespace WorldCore.Tiles;

/// <summary>The invisible walls that keep the player on open ground: one towards each missing or locked neighbour.</summary>
public sealed class WorldTileWalls : Component, ITileInitializable
{
    private const float CHECK_RADIUS = 1f;

    private readonly Dictionary<TileSide, WorldTile?> _neighbours = [];

    [Serialized]
    private TileSide[] _tileSides = [];

    /// <summary>The layers on which neighbouring tiles are searched for.</summary>
    [Serialized]
    private LayerMask _checkLayers;

    /// <summary>Keeps every wall of this tile off.</summary>
    [Serialized]
    private bool _alwaysDisable;

    public void Initialize()
    {
        foreach (var side in _tileSides)
        {
            // A side without a neighbour is stored with null, so that later refreshes still reach
            // it and put up its wall.
            _neighbours.Add(side, FindNeighbour(side));
        }
    }

    public void UpdateSideWalls(bool withNeighbours)
    {
        foreach (var (side, neighbour) in _neighbours)
        {
            // The pattern fails for null, for a tile no longer alive and for a locked one, so each
            // of these gets a wall.
            SetSideWall(side, shown: neighbour is not { IsAlive: true, TileData.IsOpened: true });
            if (withNeighbours && neighbour is { IsAlive: true })
            {
                // Passing false stops after one step; two tiles that are each other's neighbours
                // would otherwise call back and forth without end.
                neighbour.TileWalls.UpdateSideWalls(withNeighbours: false);
            }
        }
    }

    public void UpdateSideWallWithNeighbours() => UpdateSideWalls(withNeighbours: true);

    /// <summary>
    /// Goes through the serialized sides instead of the recorded neighbours, so it also works
    /// before Initialize.
    /// </summary>
    public void DisableAllWalls()
    {
        foreach (var side in _tileSides)
        {
            SetSideWall(side, shown: false);
        }
    }

    private void SetSideWall(TileSide side, bool shown) => side.WallCollider.Enabled = shown && !_alwaysDisable;

    private WorldTile? FindNeighbour(TileSide side)
    {
        var colliders = new List<Collider>();
        Queries.OverlapSphere(side.SideCheckTransform.Position, CHECK_RADIUS, _checkLayers, colliders);
        // The first collider with a tile above it decides; the result is null when there is none.
        return colliders
            .Select(collider => collider.FindInParents<WorldTile>())
            .FirstOrDefault(tile => tile is not null);
    }
}
