/*
 * Turns a quest id into a recipe: one function that checks for the data asset and one that builds
 * the quest. CanCreateQuest runs only the check and CreateQuest only the build, so asking first
 * avoids the exceptions that building throws. Both go through RecipeOf, which keeps the two
 * answers about an id in step.
 */
using Engine.Injection;
using Quests.Data;

namespace Quests.Factory;

/// <summary>Pairs each quest id with its class and its data asset.</summary>
public sealed class QuestsFactory(Container container, IQuestsDataProvider questsDataProvider) : IQuestsFactory
{
    private readonly Container _container = container;
    private readonly IQuestsDataProvider _questsDataProvider = questsDataProvider;

    public IQuest CreateQuest(QuestId questId) =>
        (RecipeOf(questId) ?? throw new ArgumentOutOfRangeException(nameof(questId), questId, null)).Create();

    public bool CanCreateQuest(QuestId questId) => RecipeOf(questId)?.HasData() == true;

    /// <summary>
    /// The data id can differ from the quest id: UnlockWagon reads the HelpNPC asset and FindRobot
    /// the FixRobot asset, as each pair shares one. SwitchLever has no recipe, so it cannot be
    /// created.
    /// </summary>
    private Recipe? RecipeOf(QuestId questId) =>
        questId switch
        {
            QuestId.None or QuestId.ExitTrain or QuestId.GatherWood or QuestId.UnlockTile => Of<SimpleQuest, QuestData>(
                questId
            ),
            QuestId.HelpNPC => Of<NPCHelpQuest, NPCQuestData>(QuestId.HelpNPC),
            QuestId.UnlockWagon => Of<WagonUnlockQuest, NPCQuestData>(QuestId.HelpNPC),
            QuestId.BeatEnemies => Of<BeatEnemyQuest, QuestData>(QuestId.BeatEnemies),
            QuestId.FindRobot => Of<FindRobotQuest, RobotQuestData>(QuestId.FixRobot),
            QuestId.FixRobot => Of<FixRobotQuest, RobotQuestData>(QuestId.FixRobot),
            QuestId.ReturnToTrain => Of<ReturnToTrainQuest, QuestData>(QuestId.ReturnToTrain),
            _ => null,
        };

    /// <summary>
    /// Both functions run only when called, so making a recipe neither looks up data nor builds a
    /// quest.
    /// </summary>
    private Recipe Of<TQuest, TData>(QuestId dataId)
        where TQuest : Quest<TData>
        where TData : QuestData =>
        new(() => _questsDataProvider.HasData<TData>(dataId), () => CreateQuestInternal<TQuest, TData>(dataId));

    private TQuest CreateQuestInternal<TQuest, TData>(QuestId dataId)
        where TQuest : Quest<TData>
        where TData : QuestData
    {
        var data =
            _questsDataProvider.GetData<TData>(dataId)
            ?? throw new InvalidOperationException($"The data of quest {dataId} is not a {typeof(TData).Name}.");

        // The data is bound in a container of its own, so that one quest's asset does not become a
        // binding of the shared container.
        var container = _container.CreateSubContainer();
        container.BindInstance(data);
        return container.Create<TQuest>();
    }

    /// <summary>How the quest of one id is made, and whether the level has the data asset that it needs.</summary>
    private sealed record Recipe(Func<bool> HasData, Func<IQuest> Create);
}
