using Engine.Animation;

namespace Characters.Player;

/// <summary>The player's clips and animation layers; the swings belong to the tools.</summary>
public sealed class PlayerAnimationsData
{
    /// <summary>One for each layer, lowest first.</summary>
    public AnimationAvatarMask[] AvatarMasks = [];

    public Clip Idle = null!;

    /// <summary>Blended by the direction of travel: x sideways, y forwards, each 0 to 1.</summary>
    public PlanarMixer Movement = null!;

    public Clip Sprint = null!;
    public Clip Jump = null!;
}
