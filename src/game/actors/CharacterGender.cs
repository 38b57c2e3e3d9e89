namespace Characters;

/// <summary>The character that the player chose; saved by number, so the numbers never change.</summary>
public enum CharacterGender
{
    None = 0,
    Male = 1,
    Female = 2,
}
