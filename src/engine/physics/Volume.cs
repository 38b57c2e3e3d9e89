namespace Engine.Physics;

/// <summary>A component that takes up room, and can be found by where it is while it is enabled.</summary>
public abstract class Volume : Component
{
    private const float SmallestScale = 1e-3f;

    internal VolumeIndex.Listing Listing;

    private readonly Action _reshape;
    private VolumeIndex? _index;
    private long _resizedFrame = int.MinValue;

    private protected Volume() => _reshape = Reshape;

    /// <summary>The middle of the volume, in the object's own space.</summary>
    [Serialized]
    public Vector3 Center
    {
        get;
        set => Resize(ref field, value);
    }

    /// <summary>As the index last measured it.</summary>
    internal RoundedBox Shape { get; private set; }

    internal Bounds Bounds { get; private set; }

    /// <summary>Whether its size has changed within the last frame.</summary>
    internal bool IsResizing => Clock.Frame - _resizedFrame <= 1;

    /// <summary>Brings the shape up to date; false when the volume is disabled or scaled to nothing.</summary>
    internal bool Measure()
    {
        if (_index is null)
        {
            return false;
        }

        var scale = Vector3.Abs(Transform.WorldScale);
        var (halfSize, radius) = SizeAt(scale);
        if (Listing.IsPresent && (halfSize != Shape.HalfSize || radius != Shape.Radius))
        {
            _resizedFrame = Clock.Frame;
        }

        Shape = new RoundedBox(Transform.ToWorld(Center), Transform.Rotation, halfSize, radius);
        Bounds = Shape.Bounds;
        return MathF.Min(scale.X, MathF.Min(scale.Y, scale.Z)) >= SmallestScale;
    }

    protected override void OnEnabled()
    {
        _index = FindIndex();
        Transform.Moved += _reshape;
        Reshape();
    }

    protected override void OnDisabled()
    {
        Transform.Moved -= _reshape;
        Reshape();
        _index = null;
    }

    private protected abstract VolumeIndex FindIndex();

    private protected abstract (Vector3 HalfSize, float Radius) SizeAt(Vector3 scale);

    private protected void Resize<T>(ref T measure, T value)
    {
        measure = value;
        Reshape();
    }

    private void Reshape() => _index?.MarkStale(this);
}
