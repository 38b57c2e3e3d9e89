using Engine.Animation;

namespace Characters.Enemies;

/// <summary>Reports the start, the blow and the end of an enemy's attack clip.</summary>
public sealed class EnemyAnimationEvents(AnimationPlayer player) : ActionClipEvents(player)
{
    public void AddAttackAnimation(Clip clip) => SubscribeToAction(clip);
}
