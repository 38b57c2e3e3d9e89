using Core.UI;
using GameResources.Data;

namespace LevelUI;

/// <summary>Makes the pieces of a level's interface, initialised; the root has to be made first.</summary>
public interface ILevelUIFactory : IUIFactory
{
    BlackScreenFader CreateBlackScreenFader();

    GameResourceUIPanel CreateResourceUIPanel(GameResourceId id, Transform parent);

    StorageCellUI CreateResourceStorageCell(GameResourceId id, Transform parent);

    void CreatePlayerResourcesInventoryUI();

    void CreateQuestUI();

    LevelCompleteUI CreateLevelCompleteUI();

    PlayerLevelUI CreatePlayerLevelUI();
}
