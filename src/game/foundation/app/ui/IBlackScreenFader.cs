namespace Core.UI;

/// <summary>The black cover over the level's start and end.</summary>
public interface IBlackScreenFader
{
    event Action OnShown;
    event Action OnHidden;

    void Initialize();

    void Show();

    void Hide();

    void ShowImmediate();
}
