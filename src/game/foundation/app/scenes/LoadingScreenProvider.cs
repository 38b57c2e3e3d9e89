/*
 * Creates the loading screen on demand, keeps it while it is up and destroys it once its hide has
 * finished. The callbacks of the screen are turned into tasks for callers to await.
 */
using Core.UI;

namespace Core.SceneLoading;

/// <summary>Holds at most one loading screen, from its show to its hide.</summary>
public sealed class LoadingScreenProvider(IGameUIFactory gameUIFactory) : ILoadingScreenProvider
{
    private readonly IGameUIFactory _gameUIFactory = gameUIFactory;
    private ILoadingScreen? _loadingScreen;

    public async Task InitializeAsync()
    {
        var screen = await SetScreen();
        screen.ShowImmediate();
    }

    public async Task ShowLoadingScreenAsync()
    {
        // Reuses the screen that InitializeAsync put up, if it is still there.
        var screen = _loadingScreen ?? await SetScreen();
        await WaitForLoad(screen.Show);
    }

    public Task HideLoadingScreenAsync() => WaitForLoad(HideLoadingScreen);

    public void HideLoadingScreen(Action? callback = null)
    {
        var screen = _loadingScreen ?? throw new InvalidOperationException("There is no loading screen to hide.");
        // Forgotten before the fade ends, so a show in the meantime creates a fresh screen and a
        // second hide throws.
        _loadingScreen = null;
        screen.Hide(() =>
        {
            screen.Destroy();
            callback?.Invoke();
        });
    }

    /// <summary>
    /// Not async, so an exception from starting the action reaches the caller directly and not
    /// through the task.
    /// </summary>
    private static Task WaitForLoad(Action<Action> screenActon)
    {
        var completion = new TaskCompletionSource();
        screenActon(completion.SetResult);
        return completion.Task;
    }

    private async Task<ILoadingScreen> SetScreen() => _loadingScreen = await _gameUIFactory.CreateLoadingScreen();
}
