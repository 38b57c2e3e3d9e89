namespace WorldCore.Tiles;

/// <summary>A component inside a tile that is at work only while the tile is open.</summary>
public interface ITileElement
{
    void Activate();

    void Deactivate();
}
