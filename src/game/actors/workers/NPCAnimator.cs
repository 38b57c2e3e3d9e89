using Engine.Animation;

namespace Characters.NPC;

/// <summary>Blends a worker between standing and walking.</summary>
public sealed class NPCAnimator : Component
{
    [Serialized]
    private AnimationPlayer _animationComponent = null!;

    /// <summary>Standing at parameter 0, walking at 1.</summary>
    [Serialized]
    private LinearMixer _moveAnimation = null!;

    private BoundLinearMixer _moveState = null!;

    public void Initialize() => _moveState = _animationComponent.Bind(_moveAnimation);

    public void Move()
    {
        _animationComponent.Play(_moveState);
        UpdateMoveVelocity(0f);
    }

    public void UpdateMoveVelocity(float velocity) => _moveState.Parameter = velocity;
}
