using Core.SaveLoad.Data;

namespace LevelFlow;

/// <summary>A part of the level that reads a branch of the save, and knows what in it the level cannot go on from.</summary>
/// <remarks>
/// Only what leaves the level stuck or failing counts: the game itself never writes any of it. Values that are merely
/// odd, such as a negative count, a row of a tile that the level does not have or absurd experience, play on.
/// </remarks>
public interface ISaveBranchCheck
{
    /// <summary>One sentence on the first such thing in its branch, or null if there is none.</summary>
    /// <remarks>Asked with the level's data loaded and before anything restores the save.</remarks>
    string? FindDamage(SaveData data);
}
