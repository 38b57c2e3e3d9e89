namespace Engine.Animation;

/// <summary>One transform driven by clips, with its rest pose and the offset being worked out for it.</summary>
internal sealed class RigPart(Transform transform)
{
    /// <summary>What the layer now being mixed has gathered for this part.</summary>
    public PoseBlend Blend;

    private Channels _driven;
    private Pose _rest;

    public Transform Transform { get; } = transform;

    /// <summary>The result of the layers mixed so far in this frame.</summary>
    public Pose Offset { get; set; } = Pose.Rest;

    /// <summary>Takes over the given values, resting at what they were before any clip touched them.</summary>
    public void Drive(Channels channels)
    {
        _rest = new(
            Drives(Channels.Position) ? _rest.Position : Transform.LocalPosition,
            Drives(Channels.Rotation) ? _rest.Rotation : Transform.LocalRotation,
            Drives(Channels.Scale) ? _rest.Scale : Transform.LocalScale
        );
        _driven |= channels;
    }

    /// <summary>Writes the offset to the transform and clears it for the next frame.</summary>
    public void Apply()
    {
        var offset = Offset;
        Offset = Pose.Rest;
        if (!Transform.IsAlive)
        {
            return;
        }

        if (Drives(Channels.Position))
        {
            Transform.LocalPosition = _rest.Position + offset.Position;
        }

        if (Drives(Channels.Rotation))
        {
            Transform.LocalRotation = _rest.Rotation * offset.Rotation;
        }

        if (Drives(Channels.Scale))
        {
            Transform.LocalScale = _rest.Scale * offset.Scale;
        }
    }

    private bool Drives(Channels channel) => (_driven & channel) != 0;
}
