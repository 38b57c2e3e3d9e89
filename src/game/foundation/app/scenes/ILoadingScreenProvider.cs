namespace Core.SceneLoading;

/// <summary>Puts up and takes down the application's loading screen.</summary>
public interface ILoadingScreenProvider
{
    /// <summary>Creates the screen and shows it at once.</summary>
    Task InitializeAsync();

    /// <summary>Completes when the screen is fully up; its bar then follows the next scene load.</summary>
    Task ShowLoadingScreenAsync();

    /// <summary>Completes when the screen is gone.</summary>
    Task HideLoadingScreenAsync();

    void HideLoadingScreen(Action? callback = null);
}
