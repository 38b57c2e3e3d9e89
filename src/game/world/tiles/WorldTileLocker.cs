/*
 * Offers an immediate path for set-up and loading and another for play, where opening waits for
 * the build. StartUp and ShutDown hold the steps that both paths share. The caller must set the
 * tile's open flag beforehand, as the wall refresh reads it through the neighbours.
 */
using Engine.Injection;

namespace WorldCore.Tiles;

/// <summary>Takes a tile's visuals, walls, path blocking and elements between locked and open, in the right order.</summary>
public sealed class WorldTileLocker : Component
{
    private WorldTileWalls _worldTileWalls = null!;
    private WorldTileNavMeshLocker _navMeshLocker = null!;
    private IWorldTileBuilder _worldTileBuilder = null!;
    private ITileElement[] _tileElements = [];

    [Inject]
    public void Construct(
        WorldTileWalls worldTileWalls,
        WorldTileNavMeshLocker navMeshLocker,
        IWorldTileBuilder worldTileBuilder
    )
    {
        _worldTileWalls = worldTileWalls;
        _navMeshLocker = navMeshLocker;
        _worldTileBuilder = worldTileBuilder;
        _tileElements = FindAllInChildren<ITileElement>();
    }

    public void Initialize() => LockImmediate();

    public void UnlockImmediate()
    {
        _worldTileBuilder.BuildImmediate();
        _worldTileWalls.UpdateSideWallWithNeighbours();
        StartUp();
    }

    /// <summary>
    /// Leaves the neighbours' walls alone, as it runs while the tiles are still being set up and
    /// some do not know their neighbours yet.
    /// </summary>
    public void LockImmediate()
    {
        _worldTileBuilder.HideImmediate();
        ShutDown();
    }

    public void SetUnlocked() => StartRoutine(UnlockRoutine());

    public void SetLocked()
    {
        _worldTileBuilder.Hide();
        // This is for the neighbours, which now wall off this tile. Any of its own walls that the
        // call switches on go off again in ShutDown, so the order matters.
        _worldTileWalls.UpdateSideWallWithNeighbours();
        ShutDown();
    }

    public IEnumerator<Pause> UnlockRoutine()
    {
        // The walls change before the build starts, so the way from an open neighbour clears at
        // once, while routes and elements wait until the build has ended.
        _worldTileWalls.UpdateSideWallWithNeighbours();
        yield return Pause.Until(_worldTileBuilder.BuildTile());
        StartUp();
    }

    public void ActivateTileElements()
    {
        foreach (var element in _tileElements)
        {
            element.Activate();
        }
    }

    public void DeactivateTileElements()
    {
        foreach (var element in _tileElements)
        {
            element.Deactivate();
        }
    }

    private void StartUp()
    {
        _navMeshLocker.Unblock();
        ActivateTileElements();
    }

    private void ShutDown()
    {
        // The walls of open neighbours do the blocking, so this tile's own are switched off as it
        // locks.
        _worldTileWalls.DisableAllWalls();
        _navMeshLocker.Block();
        DeactivateTileElements();
    }
}
