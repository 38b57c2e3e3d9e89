namespace Interactions;

/// <summary>Anything that opens and closes a way through.</summary>
public abstract class Door : Component
{
    public virtual void Initialize() { }

    public virtual void SetLocked(bool locked) { }

    public abstract void Open();

    public abstract void Close();
}
