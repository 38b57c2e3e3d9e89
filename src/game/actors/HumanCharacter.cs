using Characters.Tools;
using Engine.Animation;

namespace Characters;

/// <summary>A player model: what animates it and where tools attach to it.</summary>
public sealed class HumanCharacter : Component
{
    [Serialized]
    public AnimationPlayer AnimationComponent { get; private set; } = null!;

    [Serialized]
    public CharacterTransformsHolder TransformsHolder { get; private set; } = null!;
}
