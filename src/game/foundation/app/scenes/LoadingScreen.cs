/*
 * Shows and hides a displayer, and between the two feeds the scene loader's progress to the bar.
 * Initialize must come first, because it hooks up the displayer events through which the callbacks
 * of Show and Hide are run.
 */
using Core.UI;
using Engine.Injection;
using Quarn.Displayers;

namespace Core.SceneLoading;

/// <summary>Covers a scene load, with a bar that follows its progress.</summary>
public sealed class LoadingScreen : Component, ILoadingScreen
{
    [Serialized]
    private ProgressBarUI _progressBar = null!;

    [Serialized]
    private BaseDisplayer _displayer = null!;

    private ISceneLoader _sceneLoader = null!;
    private Action? _onDisplayCallback;

    [Inject]
    public void Construct(ISceneLoader sceneLoader) => _sceneLoader = sceneLoader;

    public void Initialize()
    {
        _progressBar.ResetProgress();
        _displayer.Initialize();
        _displayer.OnShowCompleted += OnDisplay;
        _displayer.OnHideCompleted += OnDisplay;
    }

    public void ShowImmediate() => _displayer.ShowImmediate();

    public void Show(Action callback)
    {
        // Added, not replaced: a callback still waiting from an earlier call runs together with
        // this one at the next completion.
        _onDisplayCallback += callback;
        _sceneLoader.LoadingProgressReporter.OnProgressUpdated += _progressBar.SetProgressImmediate;
        _progressBar.ResetProgress();
        _displayer.Show();
    }

    public void Hide(Action callback)
    {
        _onDisplayCallback += callback;
        _sceneLoader.LoadingProgressReporter.OnProgressUpdated -= _progressBar.SetProgressImmediate;
        // The reporter drops steps smaller than 0.01, so a load may end with the bar just short;
        // this fills it.
        _progressBar.SetProgressImmediate(1);
        _displayer.Hide();
    }

    public void Destroy() => SceneObject.Destroy();

    private void OnDisplay()
    {
        // Cleared first, because a callback may go straight on to the next show or hide.
        var callback = _onDisplayCallback;
        _onDisplayCallback = null;
        callback?.Invoke();
    }
}
