namespace WorldCore.Tiles;

/// <summary>Shows and hides everything that is seen of a tile.</summary>
public interface IWorldTileBuilder : ITileInitializable
{
    Routine BuildTile();

    Routine Hide();

    void BuildImmediate();

    void HideImmediate();
}
