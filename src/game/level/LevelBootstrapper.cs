/*
 * Receives the level's services by injection and, on its first frame, registers the level's states
 * and enters the startup state. It also passes experience and quest requests on to their services.
 */
using Characters.Player;
using Engine.Injection;
using LevelFlow.States;
using Quests;
using Quests.Data;

namespace LevelFlow;

/// <summary>Starts the level once its scene is ready.</summary>
public sealed class LevelBootstrapper : Component
{
    private LevelStateMachine _levelStateMachine = null!;
    private LevelStatesFactory _levelStatesFactory = null!;
    private IPlayerLevelSystem _levelSystem = null!;
    private IQuestService _questService = null!;

    /// <summary>
    /// Has to run before the first frame, because Initialize and the two forwarding methods use
    /// these fields unchecked.
    /// </summary>
    [Inject]
    public void Construct(
        LevelStateMachine levelStateMachine,
        LevelStatesFactory levelStatesFactory,
        IPlayerLevelSystem levelSystem,
        IQuestService questService
    )
    {
        _levelStateMachine = levelStateMachine;
        _levelStatesFactory = levelStatesFactory;
        _levelSystem = levelSystem;
        _questService = questService;
    }

    public void Initialize()
    {
        // The states are registered first, so that the machine knows LevelStartupState when it is
        // told to enter it.
        _levelStateMachine.RegisterStates(_levelStatesFactory.CreateStates());
        _levelStateMachine.Enter<LevelStartupState>();
    }

    public void AddExp(int count) => _levelSystem.AddEXP(count);

    public void SetQuest(QuestId questId) => _questService.StartQuest(questId);

    protected override void OnFirstFrame() => Initialize();
}
