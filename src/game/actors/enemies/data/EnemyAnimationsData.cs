using Engine.Animation;

namespace Characters.Enemies;

/// <summary>The clips of one kind of enemy.</summary>
public sealed class EnemyAnimationsData
{
    public Clip IdleClip = null!;
    public Clip WakeUpClip = null!;

    /// <summary>Standing at parameter 0, on the move at 1.</summary>
    public LinearMixer MovementClip = null!;

    /// <summary>Carries the events "Start" and "Action".</summary>
    public Clip AttackClip = null!;
    public Clip TakeDamageClip = null!;
    public Clip DeathClip = null!;
}
