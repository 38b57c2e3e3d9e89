using Core.Helpers;

namespace Characters.Movement;

/// <summary>Turns a character about the vertical, a step at a time, towards the last direction it was given.</summary>
internal sealed class GradualTurn(CharacterMovementData movementData)
{
    private readonly CharacterMovementData _movementData = movementData;
    private Quaternion? _lookRotation;

    /// <summary>A zero direction carries on with the turn under way, so a character that stops still finishes it.</summary>
    public void Step(Transform body, Vector3 direction)
    {
        var heading = direction.WithY(0f);
        if (!heading.IsNearlyZero())
        {
            _lookRotation = Rotations.Look(heading);
        }

        if (_lookRotation is { } target)
        {
            body.Rotation = Rotations.Slerp(body.Rotation, target, _movementData.TurnSpeed * Clock.FixedDelta);
        }
    }
}
