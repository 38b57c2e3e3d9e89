using Core.Pooling;
using Engine.Injection;
using Engine.Particles;

namespace GameResources.Collectables;

/// <summary>Plays a burst where a collectable is hit, and chips from each of its pieces still standing.</summary>
public sealed class ResourceCollectableEffectPlayer : Component, IResourceCollectableEffectPlayer
{
    private const float DESPAWN_EFFECT_DELAY = 5f;

    [Serialized]
    private Template<ParticleEmitter>? _collectingEffect;

    [Serialized]
    private Template<ParticleEmitter> _cutEffect;

    [Serialized]
    private Transform? _collectEffectPoint;

    /// <summary>Where chips fly from; a point on a hidden piece gives none.</summary>
    [Serialized]
    private Transform[] _cutEffectPoints = [];

    private IPoolService _poolService = null!;

    [Inject]
    public void Construct(IPoolService poolService) => _poolService = poolService;

    public void PlayCollectingEffect()
    {
        if (_collectingEffect is { } collectingEffect && _collectEffectPoint is not null)
        {
            Play(collectingEffect, _collectEffectPoint);
        }

        foreach (var point in _cutEffectPoints)
        {
            if (point.SceneObject.IsActiveInHierarchy)
            {
                Play(_cutEffect, point);
            }
        }
    }

    private void Play(Template<ParticleEmitter> effect, Transform point) =>
        _poolService.SpawnAndDespawnInTime(effect, DESPAWN_EFFECT_DELAY, point.Position, Quaternion.Identity);
}
