namespace Characters.Movement;

/// <summary>Moves and turns a character, one step for each tick of its state.</summary>
public interface ICharacterMovement
{
    /// <summary>The direction of travel, for the animation.</summary>
    Vector3 LocalMoveDirection { get; }

    /// <summary>A direction for a steered character, a destination for one that finds its own way.</summary>
    void SetMoveInput(Vector3 input);

    void TeleportTo(Vector3 worldPosition);

    void MovementTick();

    /// <summary>Turns one step towards the direction of travel.</summary>
    void RotationTick();

    /// <summary>Turns one step towards a point.</summary>
    void UpdateLookAt(Vector3 point);
}
