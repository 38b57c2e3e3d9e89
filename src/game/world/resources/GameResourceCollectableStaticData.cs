using Characters.Tools;

namespace GameResources.Data;

/// <summary>What one kind of collectable yields, and to which tool.</summary>
public sealed class GameResourceCollectableStaticData : Asset
{
    public GameResourceId ResourceId;

    public ToolType ToolType;

    /// <summary>Units held when full.</summary>
    public int ResourcesAmount;

    /// <summary>Seconds from being emptied to being full again.</summary>
    public float RegenerationTime;
}
