namespace Characters.Movement;

/// <summary>Movement that finds its own way to a destination.</summary>
public interface IPointCharacterMovement : ICharacterMovement
{
    /// <summary>Also true while movement is disabled.</summary>
    bool IsDestinationReached();

    void DisableMovement();

    void EnableMovement();
}
