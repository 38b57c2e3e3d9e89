using Engine.Animation;
using Engine.Particles;

namespace Characters.Tools;

/// <summary>A tool in the player's hand, with its swing and its hit effect.</summary>
public sealed class CharacterTool : Component
{
    [Serialized]
    public ToolDisplayer ToolDisplayer { get; private set; } = null!;

    public Clip UseClip { get; private set; } = null!;

    public ParticleEmitter ToolEffect { get; private set; } = null!;

    /// <summary>Called by the tools factory, not by the container.</summary>
    public void Construct(Clip useClip, ParticleEmitter toolEffect)
    {
        UseClip = useClip;
        ToolEffect = toolEffect;
    }

    public void Initialize() => ToolDisplayer.Initialize();
}
