using Core.Effects;
using Core.Pooling;
using Engine.Injection;
using Engine.Particles;

namespace GameResources.Drops;

/// <summary>The trail, flash and burst that go with a gathered unit's flight.</summary>
public sealed class CollectableDropEffects : Component
{
    private readonly List<ParticleEmitter> _spawnedParticles = [];

    [Serialized]
    private ImageFlicker _flicker = null!;

    /// <summary>Follows the drop to the ground.</summary>
    [Serialized]
    private Template<ParticleEmitter> _trail;

    /// <summary>Bursts where the drop leaves the ground for the strip.</summary>
    [Serialized]
    private Template<ParticleEmitter> _nova;

    /// <summary>From the drop to the burst, in world units.</summary>
    [Serialized]
    private Vector3 _positionOffset;

    private IPoolService _poolService = null!;
    private ParticleEmitter? _spawnedTrail;

    [Inject]
    public void Construct(IPoolService poolService) => _poolService = poolService;

    public void PlayDrop() =>
        _spawnedTrail = _poolService.Spawn(_trail, Transform.Position, Quaternion.Identity, Transform);

    public void PlayOnCollect()
    {
        if (_spawnedTrail is not null)
        {
            _poolService.Despawn(_spawnedTrail);
            _spawnedTrail = null;
        }

        _flicker.Flick(cantPlayOver: false);
        if (_poolService.Spawn(_nova, Transform.Position + _positionOffset, _nova.Rotation) is { } nova)
        {
            _spawnedParticles.Add(nova);
        }
    }

    public void Clear()
    {
        _flicker.Stop();
        foreach (var particles in _spawnedParticles)
        {
            _poolService.Despawn(particles);
        }

        _spawnedParticles.Clear();
    }
}
