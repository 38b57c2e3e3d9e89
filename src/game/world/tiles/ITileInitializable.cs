namespace WorldCore.Tiles;

/// <summary>A component inside a tile, which the tile sets up once before it locks.</summary>
public interface ITileInitializable
{
    void Initialize();
}
