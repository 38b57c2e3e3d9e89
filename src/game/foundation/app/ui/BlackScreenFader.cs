/*
 * Wraps a displayer and passes its completion events on as OnShown and OnHidden, once Initialize
 * has connected them.
 */
using Quarn.Displayers;

namespace Core.UI;

/// <summary>Fades the whole screen to and from black.</summary>
public sealed class BlackScreenFader : Component, IBlackScreenFader
{
    [Serialized]
    private BaseDisplayer _displayer = null!;

    public event Action? OnShown;
    public event Action? OnHidden;

    public void Initialize()
    {
        _displayer.Initialize();
        // The lambda reads the event when it fires, so handlers added after Initialize are called
        // too.
        _displayer.OnShowCompleted += () => OnShown?.Invoke();
        _displayer.OnHideCompleted += () => OnHidden?.Invoke();
    }

    public void Show() => _displayer.Show();

    public void Hide() => _displayer.Hide();

    public void ShowImmediate() => _displayer.ShowImmediate();
}
