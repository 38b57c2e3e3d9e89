using Engine.Injection;
using Quests.Data;

namespace Quests.Factory;

/// <summary>Pairs each quest id with its class and its data asset.</summary>
public sealed class QuestsFactory(Container container, IQuestsDataProvider questsDataProvider) : IQuestsFactory
{
    private readonly Container _container = container;
    private readonly IQuestsDataProvider _questsDataProvider = questsDataProvider;

    public IQuest CreateQuest(QuestId questId) =>
        questId switch
        {
            QuestId.None or QuestId.ExitTrain or QuestId.GatherWood or QuestId.UnlockTile => CreateQuestInternal<
                SimpleQuest,
                QuestData
            >(questId),
            QuestId.HelpNPC => CreateQuestInternal<NPCHelpQuest, NPCQuestData>(QuestId.HelpNPC),
            QuestId.UnlockWagon => CreateQuestInternal<WagonUnlockQuest, NPCQuestData>(QuestId.HelpNPC),
            QuestId.BeatEnemies => CreateQuestInternal<BeatEnemyQuest, QuestData>(QuestId.BeatEnemies),
            QuestId.FindRobot => CreateQuestInternal<FindRobotQuest, RobotQuestData>(QuestId.FixRobot),
            QuestId.FixRobot => CreateQuestInternal<FixRobotQuest, RobotQuestData>(QuestId.FixRobot),
            QuestId.ReturnToTrain => CreateQuestInternal<ReturnToTrainQuest, QuestData>(QuestId.ReturnToTrain),
            _ => throw new ArgumentOutOfRangeException(nameof(questId), questId, null),
        };

    private TQuest CreateQuestInternal<TQuest, TData>(QuestId dataId)
        where TQuest : Quest<TData>
        where TData : QuestData
    {
        var data =
            _questsDataProvider.GetData<TData>(dataId)
            ?? throw new InvalidOperationException($"The data of quest {dataId} is not a {typeof(TData).Name}.");

        var container = _container.CreateSubContainer();
        container.BindInstance(data);
        return container.Create<TQuest>();
    }
}
