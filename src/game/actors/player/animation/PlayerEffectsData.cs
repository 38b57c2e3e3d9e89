using Engine.Particles;

namespace Characters.Player;

/// <summary>The effects that follow the player about.</summary>
public sealed class PlayerEffectsData
{
    /// <summary>Emits while the player walks or fights.</summary>
    public Template<ParticleEmitter> WalkEffect;
}
