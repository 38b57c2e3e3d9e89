using Characters.NPC;
using LevelFlow;

namespace TrainCore.Carts;

/// <summary>Gives the train its wagon.</summary>
public interface ITrainUpgradeService : ISaveBranchCheck
{
    /// <summary>Unlocks the wagon for a worker who has just been hired.</summary>
    void AddCart(CharacterNPC npc);

    /// <summary>Brings back a wagon that the save has as unlocked.</summary>
    void Initialize();
}
