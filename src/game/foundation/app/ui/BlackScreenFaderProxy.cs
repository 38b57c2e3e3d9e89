using LevelUI;

namespace Core.UI;

/// <summary>Stands in for the level's fader, which cannot exist before the root interface does.</summary>
public sealed class BlackScreenFaderProxy(ILevelUIFactory levelUIFactory) : IBlackScreenFader
{
    private readonly ILevelUIFactory _levelUIFactory = levelUIFactory;
    private BlackScreenFader _blackScreen = null!;

    public event Action? OnShown;
    public event Action? OnHidden;

    /// <summary>Creates the fader and turns the screen black at once.</summary>
    public void Initialize()
    {
        _blackScreen = _levelUIFactory.CreateBlackScreenFader();
        _blackScreen.OnShown += () => OnShown?.Invoke();
        _blackScreen.OnHidden += () => OnHidden?.Invoke();
        _blackScreen.ShowImmediate();
    }

    public void Show() => _blackScreen.Show();

    public void Hide() => _blackScreen.Hide();

    public void ShowImmediate() => _blackScreen.ShowImmediate();
}
