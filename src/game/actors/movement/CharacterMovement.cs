using Engine.Injection;
using Engine.Physics;

namespace Characters.Movement;

/// <summary>Steers the player by the joystick, easing into a walk and gliding to a stop.</summary>
public sealed class CharacterMovement : Component, ICharacterMovement
{
    /// <summary>The least input that any deflection of the stick counts as.</summary>
    private const float MIX_INPUT = 0.5f;

    [Serialized]
    private WalkingBody _characterController = null!;

    private CharacterMovementData _movementData = null!;
    private GradualTurn _turn = null!;
    private Vector3 _moveInput;
    private Vector3 _moveDirection;
    private Vector3 _moveVelocity;
    private float _currentAcceleration;
    private float _accelerationVelocity;

    /// <summary>In the character's own frame, and as long as the share of top speed really being made.</summary>
    public Vector3 LocalMoveDirection
    {
        get
        {
            var topSpeed = _movementData.MoveSpeed * Clock.FixedDelta;
            var speedFraction = Scalar.InverseLerp(0f, topSpeed, _characterController.Velocity.Length());
            var toLocal = Quaternion.Inverse(Rotations.Look(Body.Forward));
            return toLocal.Rotate(_moveVelocity.Normalized()) * speedFraction;
        }
    }

    private Transform Body => _characterController.Transform;

    [Inject]
    public void Construct(CharacterMovementData movementData)
    {
        _movementData = movementData;
        _turn = new GradualTurn(movementData);
    }

    public void SetMoveInput(Vector3 input)
    {
        _moveInput = input.Length() < MIX_INPUT ? input.Normalized() * MIX_INPUT : input;
        _moveDirection = _moveInput;
    }

    public void TeleportTo(Vector3 worldPosition) => Body.Position = worldPosition;

    public void MovementTick()
    {
        var smoothingTime = _movementData.MoveAccelerationSpeed * Clock.FixedDelta;
        _currentAcceleration = Scalar.SmoothDamp(
            _currentAcceleration,
            _moveInput.Length(),
            ref _accelerationVelocity,
            smoothingTime,
            Clock.Delta
        );
        _moveVelocity = _moveDirection * (Scalar.Clamp01(_currentAcceleration) * _movementData.MoveSpeed);
        _characterController.Walk(_moveVelocity * Clock.FixedDelta);

        // The direction is kept, which is what makes the character glide on when no new input comes.
        _moveInput = Vector3.Zero;
    }

    public void RotationTick() => _turn.Step(Body, _moveVelocity);

    public void UpdateLookAt(Vector3 point) => _turn.Step(Body, point - Body.Position);
}
