namespace Core.SceneLoading;

/// <summary>The cover over a scene load.</summary>
public interface ILoadingScreen
{
    void Initialize();

    void ShowImmediate();

    void Show(Action callback);

    void Hide(Action callback);

    void Destroy();
}
