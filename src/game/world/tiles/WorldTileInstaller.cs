/*
 * Registers the components assigned to its fields as ready instances, which the container then
 * passes to the Construct methods of the tile and its locker.
 */
using Engine.Injection;

namespace WorldCore.Tiles;

/// <summary>Binds a tile's own components in the tile's container.</summary>
public sealed class WorldTileInstaller : Installer
{
    [Serialized]
    private WorldTile _worldTile = null!;

    [Serialized]
    private WorldTileLocker _tileLocker = null!;

    [Serialized]
    private WorldTileBuilder _worldTileBuilder = null!;

    [Serialized]
    private WorldTileWalls _tileWalls = null!;

    [Serialized]
    private WorldTileNavMeshLocker _navMeshLocker = null!;

    public override void InstallBindings()
    {
        Container.BindInstance(_worldTile);
        Container.BindInstance(_tileLocker);
        Container.BindInstance(_tileWalls);
        Container.BindInstance(_navMeshLocker);
        // Bound under the interface, since that is the type WorldTileLocker.Construct asks for.
        Container.BindInstance<IWorldTileBuilder>(_worldTileBuilder);
    }
}
