/*
 * Keeps one walking emitter for the player and switches it on and off. Initialize must run before
 * PlayWalkEffect, since it creates the emitter.
 */
using Engine.Injection;
using Engine.Particles;

namespace Characters.Player;

/// <summary>The dust at the player's feet.</summary>
public sealed class PlayerEffects : Component
{
    private PlayerEffectsData _effectsData = null!;
    private ParticleEmitter _walk = null!;

    [Inject]
    public void Construct(PlayerConfiguration configuration) => _effectsData = configuration.EffectsData;

    /// <summary>
    /// Copied under this transform, so the emitter moves with the player.
    /// </summary>
    public void Initialize() => _walk = _effectsData.WalkEffect.Copy(Transform);

    public void PlayWalkEffect(bool play)
    {
        if (play)
        {
            _walk.Play();
        }
        else
        {
            _walk.Stop();
        }
    }
}
