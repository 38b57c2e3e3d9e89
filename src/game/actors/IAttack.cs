namespace Characters;

/// <summary>A character's way of fighting, driven by its fighting state.</summary>
public interface IAttack
{
    void PrepareToAttack();

    void StopAttack();

    void TickAttack();
}
