using Core.Boot;
using Engine.Injection;
using Quarn.Displayers;
using Quarn.Widgets;

namespace LevelUI;

/// <summary>The panel at the end of the level, with its restart button.</summary>
public sealed class LevelCompleteUI : Component
{
    [Serialized]
    private UButtonUI _restartButton = null!;

    private GameStateMachine _gameStateMachine = null!;

    [Serialized]
    public BaseDisplayer Displayer { get; private set; } = null!;

    [Inject]
    public void Construct(GameStateMachine gameStateMachine) => _gameStateMachine = gameStateMachine;

    public void Initialize()
    {
        _restartButton.Initialize();
        Displayer.Initialize();
        _restartButton.OnClicked += RestartLevel;
    }

    private void RestartLevel()
    {
        // The panel stays clickable while the loading screen comes up, and a second click would load the level twice.
        _restartButton.OnClicked -= RestartLevel;
        _gameStateMachine.Enter<RestartLevelState>();
    }
}
