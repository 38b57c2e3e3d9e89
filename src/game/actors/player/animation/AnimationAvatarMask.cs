using Engine.Animation;

namespace Characters.Player;

/// <summary>Gives one animation layer its name and the body parts it moves.</summary>
public sealed class AnimationAvatarMask
{
    public AvatarMaskId AvatarMaskId;

    /// <summary>Left out, the layer moves the whole body.</summary>
    public BodyMask? Mask;
}
