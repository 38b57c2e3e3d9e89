using Engine.Animation;
using Engine.Particles;

namespace Characters.Tools;

/// <summary>What one tool looks like and how it is swung.</summary>
public sealed class CharacterToolStaticData : Asset
{
    public ToolType ToolType;

    /// <summary>A template whose root carries a <see cref="CharacterTool"/>.</summary>
    public AssetReference ToolTemplate = null!;

    /// <summary>Played at the hit of each swing.</summary>
    public Template<ParticleEmitter> ToolEffect;

    /// <summary>The swing, which must carry the events "Start" and "Action".</summary>
    public Clip UseAnimation = null!;
}
