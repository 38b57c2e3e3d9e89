using Characters.Movement;
using Core.Input;
using Quarn.StateMachines;

namespace Characters.Player;

/// <summary>The player swings at an enemy, free to walk but always facing it.</summary>
public sealed class PlayerCharacterFightingState(
    IPlayerAttack attack,
    IInputSystem input,
    ICharacterMovement movement,
    PlayerAnimator animator,
    PlayerEffects effects
) : IUpdateableState
{
    private readonly IPlayerAttack _attack = attack;
    private readonly IInputSystem _input = input;
    private readonly ICharacterMovement _movement = movement;
    private readonly PlayerAnimator _animator = animator;
    private readonly PlayerEffects _effects = effects;

    public void Enter()
    {
        // The swing takes only the upper body, so that the legs go on walking under it.
        _animator.PlayMove();
        _animator.SetActionLayer(AvatarMaskId.UpperBody);
        _effects.PlayWalkEffect(true);
        _attack.PrepareToAttack();
    }

    public void UpdateState()
    {
        _movement.SetMoveInput(_input.GetDirection(raw: false));
        _movement.MovementTick();
        // The mixer takes left and back for standing still, and a fighter may be walking any way.
        _animator.UpdateMove(Vectors.Forward * _movement.LocalMoveDirection.Length());
        _attack.TickAttack();
        _attack.UpdateSearch();
    }

    public void Exit()
    {
        _effects.PlayWalkEffect(false);
        _attack.StopAttack();
        _animator.SetActionLayer(AvatarMaskId.FullBody);
    }
}
