namespace WorldCore.Tiles;

/// <summary>A piece of a tile that takes its turn in the tile's build.</summary>
public interface ITileAnimatedObject : ITileInitializable
{
    event Action? OnShowStarted;
    event Action? OnShowCompleted;
    event Action? OnHideStarted;
    event Action? OnHideCompleted;

    /// <summary>Higher layers are built first; equal ones in hierarchy order.</summary>
    int OrderInAnimationLayer { get; }

    /// <summary>Lets the next piece start in the same frame as this one.</summary>
    bool DoNotWaitUntilAnimationEnd { get; }

    bool IsHidden { get; }

    /// <summary>A routine that ends once the piece is shown.</summary>
    IEnumerator<Pause> Show();

    /// <summary>A routine that ends once the piece is hidden.</summary>
    IEnumerator<Pause> Hide();

    void ShowImmediate();

    void HideImmediate();
}
