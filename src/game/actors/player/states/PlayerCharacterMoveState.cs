/*
 * Feeds the joystick's direction into the movement each update, then turns the character and
 * passes its local direction to the animator. Enter and Exit mirror each other, so the walk effect
 * and the upper-body action layer last just as long as the state. The attack's search is refreshed
 * here, but no search for collectables is.
 */
using Characters.Movement;
using Core.Input;
using Quarn.StateMachines;

namespace Characters.Player;

/// <summary>The player walks where the joystick points.</summary>
public sealed class PlayerCharacterMoveState(
    IInputSystem input,
    ICharacterMovement movement,
    PlayerAnimator animator,
    PlayerEffects effects,
    IPlayerAttack attack
) : IUpdateableState
{
    private readonly IInputSystem _input = input;
    private readonly ICharacterMovement _movement = movement;
    private readonly PlayerAnimator _animator = animator;
    private readonly PlayerEffects _effects = effects;
    private readonly IPlayerAttack _attack = attack;

    public void Enter()
    {
        _animator.PlayMove();
        _animator.SetActionLayer(AvatarMaskId.UpperBody);
        _effects.PlayWalkEffect(true);
    }

    public void UpdateState()
    {
        // Set before the tick, so that a change of the stick counts in the same update.
        _movement.SetMoveInput(_input.GetDirection(raw: false));
        _movement.MovementTick();
        _movement.RotationTick();
        _animator.UpdateMove(_movement.LocalMoveDirection);
        _attack.UpdateSearch();
    }

    public void Exit()
    {
        _effects.PlayWalkEffect(false);
        _animator.SetActionLayer(AvatarMaskId.FullBody);
    }
}
