using GameResources.Data;

namespace GameResources;

/// <summary>One line of a cost: how many units of which resource.</summary>
public sealed class StorageCellConfiguration : ILoadedFromContent
{
    /// <summary>Units that one line may ask for: the game's own ask for at most 12.</summary>
    public const int MostUnits = 1_000_000;

    public GameResourceId ResourceId;

    /// <summary>Units asked for.</summary>
    public int Capacity;

    /// <summary>A line that asks for nothing, or for less, could never be paid.</summary>
    public void OnLoaded()
    {
        if (Capacity is < 1 or > MostUnits)
        {
            throw new InvalidDataException($"a cost asks for 1 to {MostUnits:N0} units, not {Capacity:N0}");
        }
    }
}
