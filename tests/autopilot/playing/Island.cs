using Engine.Navigation;
using GameResources.Collectables;
using GameResources.Data;
using WorldCore.Tiles;
using WorldCore.Unlocking;

namespace Autopilot.Playing;

/// <summary>The level's tiles as a map: what grows where, and what has to be opened before what.</summary>
public sealed class Island
{
    private readonly World _world;
    private readonly Dictionary<WorldTile, TileUnlocker> _unlockers;
    private readonly ILookup<GameResourceId, GameResourceCollectable> _collectables;

    public Island(World world)
    {
        _world = world;
        _unlockers = world.FindAllInChildren<TileUnlocker>(includeInactive: true).ToDictionary(each => each.Tile);
        _collectables = world
            .FindAllInChildren<GameResourceCollectable>(includeInactive: true)
            .ToLookup(each => each.ResourceId);
        OpeningOrder = FindOpeningOrder();
    }

    public IReadOnlyCollection<WorldTile> Tiles => _world.Tiles;

    /// <summary>The tiles, each after the one it is paid on and a source of all it costs. One that can never be paid for is missing.</summary>
    public IReadOnlyList<WorldTile> OpeningOrder { get; }

    /// <summary>Whether units are flying to a cost.</summary>
    public bool IsPaying => _unlockers.Values.Any(unlocker => unlocker.Zone.StillReceivingItems());

    /// <summary>Whether a tile has been opened and still keeps routes off, as it does until all of it stands.</summary>
    public bool IsBuilding => Tiles.Any(tile => tile.TileData.IsOpened && tile.Get<RouteObstacle>().Enabled);

    public WorldTile this[string name] => Tiles.Single(tile => tile.Name == name);

    public static WorldTile TileOf(Component thing) => thing.FindInParents<WorldTile>()!;

    public WorldTile TileNearest(Vector3 place) =>
        Tiles.MinBy(tile => Vector3.DistanceSquared(tile.Transform.Position, place))!;

    public TileUnlocker UnlockerOf(WorldTile lockedTile) => _unlockers[lockedTile];

    /// <summary>The tile on which the player stands to pay for a locked one.</summary>
    public WorldTile PaidOn(WorldTile lockedTile)
    {
        // A pad that has not grown yet has shrunk to the border, so only the side that it faces tells.
        var unlocker = UnlockerOf(lockedTile).Transform;
        return TileNearest(unlocker.Position - unlocker.Forward);
    }

    public IEnumerable<GameResourceCollectable> Sources(GameResourceId resource) => _collectables[resource];

    /// <summary>The tile to open for want of any of these things, or null if one of them is on open ground already.</summary>
    public WorldTile? TileToOpenFor(IEnumerable<Component> things)
    {
        var tiles = things.Select(TileOf).ToList();
        return tiles.Exists(tile => tile.TileData.IsOpened) ? null : OpeningOrder.First(tiles.Contains);
    }

    private List<WorldTile> FindOpeningOrder()
    {
        var order = Tiles.Where(tile => tile.TileData.IsOpened).ToList();
        while (_unlockers.Keys.Except(order).FirstOrDefault(CanBePaidFor) is { } next)
        {
            order.Add(next);
        }

        return order;

        bool CanBePaidFor(WorldTile tile) =>
            order.Contains(PaidOn(tile))
            && UnlockerOf(tile)
                .Storage.GetAllCells()
                .All(cell => Sources(cell.ResourceId).Select(TileOf).Any(order.Contains));
    }
}
