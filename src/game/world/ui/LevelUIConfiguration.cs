namespace LevelUI;

/// <summary>The templates of the level's interface.</summary>
public sealed class LevelUIConfiguration : Asset
{
    /// <summary>The experience bar.</summary>
    public AssetReference PlayerLevelUI = null!;

    /// <summary>The quest panel.</summary>
    public AssetReference QuestUI = null!;

    /// <summary>The inventory strip.</summary>
    public AssetReference PlayerResourcesInventoryUI = null!;

    /// <summary>One resource's panel in the strip.</summary>
    public AssetReference ResourceUIPanel = null!;

    /// <summary>One count cell of a storage in the world.</summary>
    public AssetReference ResourceWorldUIPanel = null!;

    /// <summary>The panel at the end of the level.</summary>
    public AssetReference LevelCompleteUI = null!;
}
