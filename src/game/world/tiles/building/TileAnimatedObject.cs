/*
 * Adapts a displayer to the routines that a tile's builder runs, and passes the displayer's four
 * events on as its own. Initialize has to run before those events can be heard. Show and Hide
 * start the displayer and then poll IsHidden once a frame, so their routines end when that flag
 * turns.
 */
using Quarn.Displayers;

namespace WorldCore.Tiles;

/// <summary>Gives a displayer a turn in its tile's build.</summary>
public sealed class TileAnimatedObject : Component, ITileAnimatedObject
{
    [Serialized]
    private BaseDisplayer _displayer = null!;

    public event Action? OnShowStarted;
    public event Action? OnShowCompleted;
    public event Action? OnHideStarted;
    public event Action? OnHideCompleted;

    [Serialized]
    public int OrderInAnimationLayer { get; set; }

    /// <summary>
    /// When true, WorldTileBuilder goes on to the next object without waiting for this one's
    /// routine.
    /// </summary>
    [Serialized]
    public bool DoNotWaitUntilAnimationEnd { get; set; }

    public bool IsHidden => _displayer.IsHidden;

    public void Initialize()
    {
        // Subscribed before the displayer initialises, so an event raised during that call is
        // passed on too.
        _displayer.OnShowStarted += RaiseOnShowStarted;
        _displayer.OnShowCompleted += RaiseOnShowCompleted;
        _displayer.OnHideStarted += RaiseOnHideStarted;
        _displayer.OnHideCompleted += RaiseOnHideCompleted;
        _displayer.Initialize();
    }

    public IEnumerator<Pause> Show()
    {
        _displayer.Show();
        while (IsHidden)
        {
            yield return Pause.NextFrame;
        }
    }

    public IEnumerator<Pause> Hide()
    {
        _displayer.Hide();
        while (!IsHidden)
        {
            yield return Pause.NextFrame;
        }
    }

    public void ShowImmediate() => _displayer.ShowImmediate();

    public void HideImmediate() => _displayer.HideImmediate();

    private void RaiseOnShowStarted() => OnShowStarted?.Invoke();

    private void RaiseOnShowCompleted() => OnShowCompleted?.Invoke();

    private void RaiseOnHideStarted() => OnHideStarted?.Invoke();

    private void RaiseOnHideCompleted() => OnHideCompleted?.Invoke();
}
