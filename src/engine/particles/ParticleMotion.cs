namespace Engine.Particles;

/// <summary>How an emitter's particles fly and turn.</summary>
internal sealed class ParticleMotion
{
    /// <summary>The share of its sideways speed and its spin that a particle keeps at each bounce.</summary>
    private const float KeptAtBounce = 0.6f;

    /// <summary>Units per second at birth.</summary>
    public Spread Speed;

    /// <summary>Units per second squared, downwards; smoke rises with a negative one.</summary>
    public float Gravity;

    /// <summary>How quickly the air slows it, per second.</summary>
    public float Drag;

    /// <summary>Degrees per second, either way round.</summary>
    public Spread Spin;

    public ParticleFacing Facing;

    /// <summary>The share of its falling speed that the ground gives back; without one it falls through.</summary>
    public float? Bounce;

    /// <summary>Units from the emitter up to the ground, so negative for one that is above it.</summary>
    public float Floor;

    /// <summary>The most units that a particle can fly in the given seconds.</summary>
    public float ReachIn(float seconds) => (MathF.Abs(Speed.Max) + MathF.Abs(Gravity) * seconds / 2) * seconds;

    public void Launch(ref Particle particle, Vector3 direction, Quaternion emitterTurn, float emitterHeight)
    {
        var dice = Dice.Cosmetic;
        var heading = emitterTurn.Rotate(direction);
        particle.Velocity = heading * Speed.Draw();
        particle.Floor = emitterHeight + Floor;
        particle.Spin = Spin.Draw() * (dice.Value < 0.5f ? -1 : 1);
        (particle.Rotation, particle.SpinAxis) = Facing switch
        {
            ParticleFacing.Upright => (emitterTurn, Vectors.Up),
            ParticleFacing.Camera => (Quaternion.Identity, Vectors.Forward),
            ParticleFacing.Flight => (Rotations.Look(heading), Vectors.Forward),
            _ => (Rotations.AroundAxis(dice.OnSphere(), dice.Value * 360), dice.OnSphere()),
        };
    }

    public void Move(ref Particle particle, float seconds)
    {
        particle.Velocity.Y -= Gravity * seconds;
        particle.Velocity /= 1 + Drag * seconds;
        particle.Position += particle.Velocity * seconds;
        if (Bounce is { } bounce && particle.Position.Y < particle.Floor && particle.Velocity.Y < 0)
        {
            particle.Position.Y = particle.Floor;
            particle.Velocity *= new Vector3(KeptAtBounce, -bounce, KeptAtBounce);
            particle.Spin *= KeptAtBounce;
        }

        if (Facing == ParticleFacing.Flight && !particle.Velocity.IsNearlyZero())
        {
            particle.Rotation = Rotations.Look(particle.Velocity);
        }
        else if (particle.Spin != 0)
        {
            particle.Rotation *= Rotations.AroundAxis(particle.SpinAxis, particle.Spin * seconds);
        }
    }
}
