namespace Characters.Player;

/// <summary>The model that a player of one gender is given.</summary>
public struct PlayerModelReference
{
    public CharacterGender Gender;

    /// <summary>A template whose root carries a <see cref="HumanCharacter"/>.</summary>
    public AssetReference ModelReference;
}
