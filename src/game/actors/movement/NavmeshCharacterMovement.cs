/*
 * Adapts a route agent to the movement interface. SetMoveInput only stores a destination,
 * MovementTick passes it to the agent, and RotationTick turns the body along the velocity that
 * results.
 */
using Engine.Injection;
using Engine.Navigation;

namespace Characters.Movement;

/// <summary>Walks a worker or an enemy along a route to its destination.</summary>
public sealed class NavmeshCharacterMovement : Component, IPointCharacterMovement
{
    /// <summary>
    /// Remaining distance below which the route counts as finished.
    /// </summary>
    private const float MIN_DISTANCE_TO_STOP = 0.01f;

    [Serialized]
    private RouteAgent _agent = null!;

    private GradualTurn _turn = null!;
    private Vector3 _destination;

    /// <summary>In world space, of length 1 while walking and 0 while standing.</summary>
    public Vector3 LocalMoveDirection => _agent.Velocity.Normalized();

    private Transform Body => _agent.Transform;

    [Inject]
    public void Construct(CharacterMovementData movementData)
    {
        _turn = new GradualTurn(movementData);
        // Speed is copied once here, whereas GradualTurn reads its turn speed from the data at
        // every step.
        _agent.Speed = movementData.MoveSpeed;
    }

    public void SetMoveInput(Vector3 input) => _destination = input;

    public void TeleportTo(Vector3 worldPosition) => Body.Position = worldPosition;

    public void MovementTick() => _agent.Destination = _destination;

    /// <summary>
    /// When the agent stands still the velocity is zero, and GradualTurn finishes the turn already
    /// begun.
    /// </summary>
    public void RotationTick() => _turn.Step(Body, _agent.Velocity);

    public void UpdateLookAt(Vector3 point) => _turn.Step(Body, point - Body.Position);

    /// <summary>
    /// Being off the grid is tested first, so the distance is read only for an agent on it. A
    /// remainder of 0.005 counts as reached, 0.01 does not.
    /// </summary>
    public bool IsDestinationReached() => !_agent.IsOnGrid || _agent.RemainingDistance < MIN_DISTANCE_TO_STOP;

    public void DisableMovement() => _agent.Enabled = false;

    public void EnableMovement() => _agent.Enabled = true;
}
