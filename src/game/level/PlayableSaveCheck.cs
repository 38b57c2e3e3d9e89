using Core.Boot;
using Core.SaveLoad;
using GameResources;
using Quests;
using TrainCore.Carts;
using WorldCore.Tiles;

namespace LevelFlow;

/// <summary>Asks each part of the level that reads a branch of the save whether it can go on from it.</summary>
/// <remarks>
/// The load that opened the level keeps the loading screen up for the answer, and turns a save with damage down itself.
/// </remarks>
public sealed class PlayableSaveCheck(
    ISaveDataProvider saveDataProvider,
    LevelEntry levelEntry,
    World world,
    IPlayerGameResourceInventory inventory,
    IQuestService questService,
    ITrainUpgradeService trainUpgradeService
)
{
    private readonly ISaveDataProvider _saveDataProvider = saveDataProvider;
    private readonly LevelEntry _levelEntry = levelEntry;
    private readonly ISaveBranchCheck[] _parts = [world, inventory, questService, trainUpgradeService];

    /// <summary>Has the load that opened the level wait for <see cref="Answer"/>.</summary>
    /// <remarks>Called as the level starts, before that load has settled.</remarks>
    public void Begin() => _levelEntry.Expect();

    /// <summary>Tells the load that opened the level what in the save it cannot go on from; true if nothing.</summary>
    /// <remarks>Needs the level's data loaded, and must come before anything restores the save.</remarks>
    public bool Answer()
    {
        var damage = FindDamage();
        _levelEntry.Answer(damage);
        return damage is null;
    }

    private string? FindDamage()
    {
        foreach (var part in _parts)
        {
            if (part.FindDamage(_saveDataProvider.Data) is { } damage)
            {
                return damage;
            }
        }

        return null;
    }
}
