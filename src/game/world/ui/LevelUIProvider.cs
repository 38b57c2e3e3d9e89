using Quests.UI;

namespace LevelUI;

/// <summary>Holds the panels that stay on screen for the whole level, once the factory has made them.</summary>
public sealed class LevelUIProvider
{
    public PlayerResourcesInventoryUI ResourcesInventoryUI { get; private set; } = null!;

    public QuestUI QuestUI { get; private set; } = null!;

    public PlayerLevelUI PlayerLevelUI { get; private set; } = null!;

    public void SetPlayerInventoryUI(PlayerResourcesInventoryUI inventoryUI) => ResourcesInventoryUI = inventoryUI;

    public void SetQuestUI(QuestUI questUI) => QuestUI = questUI;

    public void SetPlayerLevelUI(PlayerLevelUI playerLevelUI) => PlayerLevelUI = playerLevelUI;
}
