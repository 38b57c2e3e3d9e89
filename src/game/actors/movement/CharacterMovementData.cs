namespace Characters.Movement;

/// <summary>How fast a character walks and turns.</summary>
public sealed class CharacterMovementData
{
    /// <summary>World units a second for workers and enemies; for the player, that speed divided by the fixed step (300 walks at 6).</summary>
    public float MoveSpeed;

    /// <summary>Fixed steps that the player takes to speed up or slow down.</summary>
    public float MoveAccelerationSpeed;

    /// <summary>Times the fixed step, the share of the remaining turn that is made each frame.</summary>
    public float TurnSpeed;
}
