using Engine.Cameras;
using Engine.Rendering;

namespace Engine.Particles;

/// <summary>Lets out small models that fly, spin, shrink and fade; an effect is one or several of them.</summary>
/// <remarks>Nothing is born before the particle pass, so an effect may be placed after it is switched on.</remarks>
public sealed class ParticleEmitter : Component, ILoadedFromContent
{
    /// <summary>Units from its middle that the largest particle is taken to extend.</summary>
    private const float ParticleRadius = 1.5f;

    /// <summary>Whether it starts by itself whenever it is switched on.</summary>
    [Serialized]
    private bool _playOnEnable = true;

    /// <summary>Whether it emits until it is stopped.</summary>
    [Serialized]
    private bool _loop;

    /// <summary>Seconds of one play or loop.</summary>
    [Serialized]
    private float _duration = 1;

    [Serialized]
    private Burst[] _bursts = [];

    /// <summary>Whether particles ride along with the emitter instead of staying where they were let out.</summary>
    [Serialized]
    private bool _local;

    [Serialized]
    private EmitterShape _shape = new();

    [Serialized]
    private ParticleMotion _motion = new();

    [Serialized]
    private ParticleLook _look = new();

    /// <summary>Seconds that a particle lives.</summary>
    [Serialized]
    private Spread _lifetime = new(1, 1);

    private Particle[] _particles = [];
    private int _count;

    /// <summary>Seconds into the current play or loop.</summary>
    private float _time;

    /// <summary>The fraction of a particle that the rate has earned so far.</summary>
    private float _owed;
    private Vector3? _lastPosition;

    /// <summary>Seconds for which it has emitted from the same place.</summary>
    private float _stillSeconds;

    /// <summary>Units from the emitter within which all of a particle stays, if the emitter stands still.</summary>
    private float _reach;

    [Serialized]
    public Model Model { get; private set; } = null!;

    /// <summary>Replaces the model's own material, for glowing or see-through particles.</summary>
    [Serialized]
    public Material? Material { get; private set; }

    /// <summary>Particles per second, besides the bursts.</summary>
    [Serialized]
    public float Rate { get; set; }

    /// <summary>True while it emits or any of its own particles lives.</summary>
    public bool IsPlaying => IsEmitting || _count > 0;

    public bool IsEmitting { get; private set; }

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>A loop that has stood still for a lifetime looks the same at any moment, so it can wait while out of sight.</summary>
    private bool IsSteady =>
        _loop && IsEmitting && _stillSeconds > _lifetime.Max && _lastPosition == Transform.Position;

    /// <summary>Starts it and the emitters below it. A running loop carries on; a one-off starts over.</summary>
    public void Play() => SetEmitting(Transform, true);

    /// <summary>Ends its emission and that of the emitters below it; their particles live out their time.</summary>
    public void Stop() => SetEmitting(Transform, false);

    /// <summary>Where to draw one of its particles, for a camera that is turned as given.</summary>
    public Matrix4x4 WorldMatrixOf(in Particle particle, Quaternion cameraRotation)
    {
        var (position, rotation, scale) = _local
            ? (Transform.ToWorld(particle.Position), Transform.Rotation * particle.Rotation, Transform.WorldScale)
            : (particle.Position, particle.Rotation, Vector3.One);
        if (_motion.Facing == ParticleFacing.Camera)
        {
            rotation = cameraRotation * particle.Rotation;
        }

        return Matrices.Placing(position, rotation, _look.Stretch * scale * particle.Size);
    }

    public void OnLoaded()
    {
        ContentRules.Require(
            _duration > 0 && _bursts.All(burst => burst.Time >= 0 && burst.Time < _duration),
            "an emitter needs a duration above 0, with every burst inside it"
        );

        // As many as can live at once, each of which is moved every frame.
        var most = ContentRules.MostParticles;
        ContentRules.Require(
            Rate >= 0 && _lifetime.Max >= 0 && _bursts.All(burst => burst.Count >= 0),
            "an emitter's rate, lifetime and bursts are never below 0"
        );
        ContentRules.Require(
            Rate * MathF.Max(_lifetime.Max, 1f) + _bursts.Sum(burst => (long)burst.Count) <= most,
            $"an emitter has at most {most:N0} particles at once, its rate over a lifetime and all of its bursts"
        );

        _reach = _shape.Reach + _motion.ReachIn(_lifetime.Max) + ParticleRadius;
    }

    internal void Advance(float seconds, in Frustum view)
    {
        if (IsSteady && !view.Intersects(Transform.Position, _reach))
        {
            return;
        }

        for (var i = _count - 1; i >= 0; i--)
        {
            ref var particle = ref _particles[i];
            particle.Age += seconds;
            if (particle.Age < particle.Lifetime)
            {
                _motion.Move(ref particle, seconds);
                _look.Refresh(ref particle);
            }
            else
            {
                particle = _particles[--_count];
            }
        }

        if (IsEmitting)
        {
            Emit(seconds);
        }

        if (!IsPlaying)
        {
            ParticlePass.Current.Members.Remove(this);
        }
    }

    protected override void OnEnabled()
    {
        if (_playOnEnable)
        {
            BeginEmitting();
        }
    }

    protected override void OnDisabled()
    {
        IsEmitting = false;
        _count = 0;
        ParticlePass.Current.Members.Remove(this);
    }

    private static void SetEmitting(Transform transform, bool isOn)
    {
        if (transform.Find<ParticleEmitter>() is { IsLive: true } emitter)
        {
            if (isOn)
            {
                emitter.BeginEmitting();
            }
            else
            {
                emitter.IsEmitting = false;
            }
        }

        for (var i = 0; i < transform.Children.Count; i++)
        {
            SetEmitting(transform.Children[i], isOn);
        }
    }

    private void BeginEmitting()
    {
        if (IsEmitting && _loop)
        {
            return;
        }

        IsEmitting = true;
        _time = 0;
        _owed = 0;
        _lastPosition = null;
        ParticlePass.Current.Members.Add(this);
    }

    private void Emit(float seconds)
    {
        var position = Transform.Position;
        var travelled = position - (_lastPosition ?? position);
        _stillSeconds = position == _lastPosition ? _stillSeconds + seconds : 0;
        _lastPosition = position;

        // Spacing them along the way just travelled keeps a fast trail unbroken.
        _owed += Rate * (_loop ? seconds : MathF.Min(seconds, _duration - _time));
        var due = (int)_owed;
        _owed -= due;
        for (var i = 0; i < due; i++)
        {
            Spawn(travelled * -i / due);
        }

        var end = _time + seconds;
        EmitBursts(_time, end);
        while (_loop && end > _duration)
        {
            end -= _duration;
            EmitBursts(0, end);
        }

        _time = end;
        IsEmitting = _loop || end <= _duration;
    }

    private void EmitBursts(float from, float until)
    {
        foreach (var burst in _bursts)
        {
            if (burst.Time >= from && burst.Time < until)
            {
                for (var i = 0; i < burst.Count; i++)
                {
                    Spawn(Vector3.Zero);
                }
            }
        }
    }

    private void Spawn(Vector3 worldOffset)
    {
        if (_count == _particles.Length)
        {
            Array.Resize(ref _particles, Math.Max(2 * _count, 16));
        }

        var (place, direction) = _shape.Draw();
        var (origin, turn) = _local
            ? (Vector3.Zero, Quaternion.Identity)
            : (Transform.Position + worldOffset, Transform.Rotation);
        var particle = new Particle { Position = origin + turn.Rotate(place), Lifetime = _lifetime.Draw() };
        _motion.Launch(ref particle, direction, turn, origin.Y);
        _look.Dress(ref particle);
        _particles[_count++] = particle;
    }
}
