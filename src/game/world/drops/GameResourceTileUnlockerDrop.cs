using Core.Pooling;

namespace GameResources.Drops;

/// <summary>An unloaded unit, which flies from the player to a storage display and fades there.</summary>
public sealed class GameResourceTileUnlockerDrop : GameResourceDrop, IPoolable
{
    [Serialized]
    private DropMovement _movement = null!;

    private Action? _endCallback;

    public void Drop(Vector3 targetPosition, Action callback)
    {
        Displayer.Show();
        _endCallback = callback;
        _movement.Play(targetPosition, Hide);
    }

    public void Hide()
    {
        Displayer.OnHideCompleted += RaiseOnDropped;
        _endCallback?.Invoke();
        Displayer.Hide();
    }

    public void OnSpawn() { }

    public void OnDespawn() => Displayer.OnHideCompleted -= RaiseOnDropped;
}
