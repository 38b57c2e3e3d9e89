using Engine.Tweening;

namespace Engine.Animation;

/// <summary>What one part does during a clip, as offsets from its rest pose.</summary>
internal sealed class Track
{
    /// <summary>Units added to the part's local position.</summary>
    [Serialized]
    private KeyFrames? _position;

    /// <summary>Euler degrees turned about the part's own axes.</summary>
    [Serialized]
    private KeyFrames? _rotation;

    /// <summary>Factors on the part's local scale.</summary>
    [Serialized]
    private KeyFrames? _scale;

    /// <summary>The ease from each key to the next; without one a smooth curve runs through them all.</summary>
    [Serialized]
    private Ease? _ease;

    /// <summary>Another track of the clip, which supplies whatever this one leaves out.</summary>
    [Serialized]
    private string? _like;

    /// <summary>As <see cref="_like"/>, with left and right swapped.</summary>
    [Serialized]
    private string? _mirror;

    /// <summary>The share of the clip's length by which this track lags.</summary>
    [Serialized]
    private float _shift;

    private Clip _clip = null!;

    public float End => MathF.Max(_position?.End ?? 0, MathF.Max(_rotation?.End ?? 0, _scale?.End ?? 0));

    public Channels Channels =>
        (_position is null ? Channels.None : Channels.Position)
        | (_rotation is null ? Channels.None : Channels.Rotation)
        | (_scale is null ? Channels.None : Channels.Scale);

    private string? SourceName => _mirror ?? _like;

    public void Prepare(Clip clip)
    {
        _clip = clip;
        if (SourceName is { } name)
        {
            Borrow(
                clip.Tracks.GetValueOrDefault(name) is { SourceName: null } source
                    ? source
                    : throw new InvalidDataException($"there is no track '{name}' made of its own keys to copy")
            );
        }

        if (clip.Loop)
        {
            _position = _position?.ClosedOver(clip.Length);
            _rotation = _rotation?.ClosedOver(clip.Length);
            _scale = _scale?.ClosedOver(clip.Length);
        }
    }

    /// <summary>The part's offset after the share <paramref name="phase"/> of the clip.</summary>
    public Pose Sample(float phase)
    {
        var time = (phase - _shift) * _clip.Length;
        return new(
            _position?.Sample(time, _clip.Loop, _ease) ?? Vector3.Zero,
            _rotation is null ? Quaternion.Identity : Rotations.FromEuler(_rotation.Sample(time, _clip.Loop, _ease)),
            _scale?.Sample(time, _clip.Loop, _ease) ?? Vector3.One
        );
    }

    private void Borrow(Track source)
    {
        var side = _mirror is null ? 1 : -1;
        _position ??= source._position?.Times(new(side, 1, 1));
        _rotation ??= source._rotation?.Times(new(1, side, side));
        _scale ??= source._scale;
        _ease ??= source._ease;
    }
}
