namespace GameResources.Collectables;

/// <summary>One visible piece or stage of a collectable.</summary>
public abstract class ResourceCollectablePart : Component
{
    public virtual void Initialize() { }

    public abstract void Show();

    public abstract void Hide();
}
