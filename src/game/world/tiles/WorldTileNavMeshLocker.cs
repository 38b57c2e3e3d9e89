using Engine.Navigation;

namespace WorldCore.Tiles;

/// <summary>Keeps routes off a tile while it is locked.</summary>
public sealed class WorldTileNavMeshLocker : Component
{
    [Serialized]
    private RouteObstacle[] _obstacles = [];

    public void Block() => SetBlocked(true);

    public void Unblock() => SetBlocked(false);

    private void SetBlocked(bool blocked)
    {
        foreach (var obstacle in _obstacles)
        {
            obstacle.Enabled = blocked;
        }
    }
}
