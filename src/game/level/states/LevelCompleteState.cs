/*
 * Ends the level by starting the fade on entry and creating the completion panel only when the
 * fader reports that the screen is black.
 */
using Core.UI;
using LevelUI;
using Quarn.StateMachines;

namespace LevelFlow.States;

/// <summary>Fades to black and shows the level-complete panel.</summary>
public sealed class LevelCompleteState(IBlackScreenFader blackScreenFader, ILevelUIFactory levelUIFactory) : IState
{
    private readonly IBlackScreenFader _blackScreenFader = blackScreenFader;
    private readonly ILevelUIFactory _levelUIFactory = levelUIFactory;

    public void Enter()
    {
        // Subscribed before Show, so that even a fade finishing at once is heard.
        _blackScreenFader.OnShown += ShowPanel;
        _blackScreenFader.Show();
    }

    public void Exit() { }

    private void ShowPanel()
    {
        // Removed on first use, or a later fade would create a second panel.
        _blackScreenFader.OnShown -= ShowPanel;
        _levelUIFactory.CreateLevelCompleteUI().Displayer.Show();
    }
}
