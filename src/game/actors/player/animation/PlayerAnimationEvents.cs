using Engine.Animation;

namespace Characters.Player;

/// <summary>The moments of the swing of whichever tool the player holds.</summary>
public sealed class PlayerAnimationEvents(AnimationPlayer animationPlayer) : ActionClipEvents(animationPlayer)
{
    public void SetActionClip(Clip newClip) => SubscribeToAction(newClip);
}
