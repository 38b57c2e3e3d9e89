using Characters.Movement;

namespace Characters.Player;

/// <summary>Everything that is tuned about the player.</summary>
public sealed class PlayerConfiguration : Asset
{
    /// <summary>The root template, to which the model is added.</summary>
    public AssetReference PlayerCharacter = null!;

    public CharacterMovementData CharacterMovementData = null!;
    public PlayerAnimationsData AnimationsData = null!;
    public PlayerGatheringData PlayerGatheringData = null!;
    public PlayerAttackData AttackData = null!;
    public PlayerEffectsData EffectsData = null!;
    public PlayerLevelsConfiguration LevelsConfiguration = null!;

    /// <summary>One for each gender.</summary>
    [Serialized]
    private PlayerModelReference[] _models = [];

    public AssetReference GetModelReference(CharacterGender gender) =>
        _models.First(model => model.Gender == gender).ModelReference;
}
