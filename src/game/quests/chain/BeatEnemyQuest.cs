/*
 * Listens for kills from its start and completes on the first one, then hands over to the
 * FindRobot quest. It has no catch-up, so after a reload a new kill is needed.
 */
using Characters.Enemies;
using LevelUI;
using Quests.Data;

namespace Quests;

/// <summary>Beat one enemy. Earlier kills do not count, and there is always another to come.</summary>
public sealed class BeatEnemyQuest(
    QuestData data,
    EnemySpawnSystem enemySpawnSystem,
    LevelUIProvider levelUIProvider,
    IQuestService questService
) : Quest<QuestData>(data)
{
    private readonly EnemySpawnSystem _enemySpawnSystem = enemySpawnSystem;
    private readonly LevelUIProvider _levelUIProvider = levelUIProvider;
    private readonly IQuestService _questService = questService;

    protected override QuestId Id => QuestId.BeatEnemies;

    public override void Start()
    {
        _enemySpawnSystem.OnEnemyKilled += Complete;
        _levelUIProvider.QuestUI.SetQuest(Data.QuestIcon);
    }

    protected override void OnComplete()
    {
        _enemySpawnSystem.OnEnemyKilled -= Complete;
        // Runs before the base class raises OnCompleted, so the successor is on the saved list
        // before this quest leaves it.
        _questService.StartQuest(QuestId.FindRobot);
    }
}
