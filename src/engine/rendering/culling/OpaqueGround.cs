namespace Engine.Rendering.Culling;

/// <summary>Marks a rectangle of ground that nothing shows through, so that what lies under it need not be drawn.</summary>
/// <remarks>It counts while it rests at height 0. It must be square to the world's axes and overlap no other.</remarks>
public sealed class OpaqueGround : Component
{
    /// <summary>Units along x and z.</summary>
    public Vector2 Size = Vector2.One;

    internal Bounds Bounds =>
        Bounds.Around(Vector3.Zero, new Vector3(Size.X, 0, Size.Y)).Transformed(Transform.WorldMatrix);

    protected override void OnEnabled() => RenderRoster.Current.Grounds.Add(this);

    protected override void OnDisabled() => RenderRoster.Current.Grounds.Remove(this);
}
