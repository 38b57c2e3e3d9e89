namespace Quests.Data;

/// <summary>Looks up the quests' data assets.</summary>
public interface IQuestsDataProvider
{
    Task InitializeAsync();

    /// <summary>The asset of an id, or null when it is of another type.</summary>
    T? GetData<T>(QuestId id)
        where T : QuestData;

    /// <summary>Whether the id has an asset, and it is of this type.</summary>
    bool HasData<T>(QuestId id)
        where T : QuestData;
}
