namespace Engine.Physics;

/// <summary>A volume that queries find, and that either stops walking bodies or reports them passing through.</summary>
public abstract class Collider : Volume
{
    /// <summary>Whether bodies pass through, and are reported to the trigger listeners on the same object.</summary>
    public bool IsTrigger;

    private protected Collider() { }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (IsTrigger)
        {
            PhysicsWorld.Current.Overlaps.Forget(this);
        }
    }

    private protected sealed override VolumeIndex FindIndex() => PhysicsWorld.Current.Colliders;
}
