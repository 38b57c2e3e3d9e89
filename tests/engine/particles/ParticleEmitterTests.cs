/*
 * Checks when particles are born, where they go and when an emitter stops. Each test has the
 * helper at the bottom build an emitter from a line of settings, advances a TestLoop, and then
 * reads the live particles. Lifetimes and run times are chosen together, so that the number or
 * size of the particles shows what happened.
 */
using Engine.Particles;

namespace Engine.Tests.Particles;

public sealed class ParticleEmitterTests
{
    [Fact]
    public void A_reused_effect_bursts_afresh_where_it_was_moved_to_and_then_goes_idle()
    {
        using var loop = new TestLoop();
        var emitter = Emitter(loop, "duration: 0.1, bursts: [{ count: 5 }], lifetime: 0.5");
        loop.Step(3);

        emitter.SceneObject.Active = false;
        emitter.SceneObject.Active = true;
        // Moved after it is switched back on but before a step, so the burst has to wait for the
        // step to take its position.
        emitter.Transform.Position = new(7, 0, 0);
        loop.Step();
        // Exactly five, so particles from the first burst do not linger.
        Assert.Equal([7, 7, 7, 7, 7], emitter.Particles.ToArray().Select(particle => particle.Position.X));

        loop.Run(0.6f);
        Assert.False(emitter.IsPlaying);
        Assert.Equal(0, ParticlePass.Current.Members.Count);
    }

    [Fact]
    public void A_loop_follows_its_rate_and_repeats_its_bursts_until_its_parent_is_stopped()
    {
        using var loop = new TestLoop();
        var parent = Emitter(loop, "playOnEnable: false");
        // With a lifetime of 9 no particle dies during the test, so the count is the total ever
        // emitted.
        var child = Emitter(
            loop,
            "playOnEnable: false, loop: true, duration: 0.5, rate: 10, lifetime: 9, bursts: [{ time: 0.2, count: 100 }]"
        );
        child.Transform.SetParent(parent.Transform);
        loop.Run(1);
        Assert.Equal(0, child.Particles.Length);

        parent.Play();
        loop.Run(1.05f);
        // Bursts at 0.2 and 0.7 give 200, and 1.05 seconds at rate 10 give 10.5, of which 10 are
        // whole.
        Assert.Equal(210, child.Particles.Length);

        child.Rate = 40;
        loop.Run(0.1f);
        parent.Stop();
        loop.Run(1);
        // The rate adds 40 * 0.1 = 4 before the stop, and the next burst, due at 1.2, never comes.
        // Stopping leaves the living particles alone.
        Assert.Equal(214, child.Particles.Length);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 5)]
    public void Only_local_particles_ride_along_with_their_emitter(bool local, float x)
    {
        using var loop = new TestLoop();
        // A bool is formatted as True or False, so the text is lowered for the settings. A setting
        // with a capital in its name would be spoilt by this.
        var emitter = Emitter(loop, $"local: {local}, bursts: [{{ count: 1 }}]".ToLowerInvariant());
        loop.Step();

        emitter.Transform.Position = new(5, 0, 0);

        // No step runs after the move, so the difference comes from the matrix alone.
        Assert.Equal(x, emitter.WorldMatrixOf(emitter.Particles[0], Quaternion.Identity).Translation.X);
    }

    [Fact]
    public void Chips_fly_up_shrink_and_come_to_rest_on_the_floor()
    {
        using var loop = new TestLoop();
        var emitter = Emitter(
            loop,
            """
            bursts: [{ count: 20 }], lifetime: 4, shape: { kind: Cone, angle: 40 },
            motion: { speed: [2, 4], gravity: 20, bounce: 0.3, floor: -1 }, look: { size: 2, sizeOverLife: { 0: 1, 1: 0 } }
            """.ReplaceLineEndings(" ")
        );
        emitter.Transform.Position = new(0, 3, 0);

        loop.Step(3);
        Assert.All(emitter.Particles.ToArray(), chip => Assert.True(chip.Position.Y > 3));

        loop.Run(2);
        Assert.Equal(20, emitter.Particles.Length);
        // The floor is measured from the emitter: 3 - 1 = 2.
        Assert.All(emitter.Particles.ToArray(), chip => Assert.Equal(2, chip.Position.Y, 0.01f));
        // A little over 2 of the 4 seconds have passed, so the size of 2 has shrunk to about half.
        Assert.Equal(1, emitter.Particles[0].Size, 0.05f);
    }

    /// <summary>
    /// The settings are spliced into a one-line mapping, so they must hold no line breaks. The
    /// model is given no shapes.
    /// </summary>
    private static ParticleEmitter Emitter(TestLoop loop, string settings) =>
        loop.Copy($"components: {{ ParticleEmitter: {{ model: {{ shapes: [] }}, {settings} }} }}")
            .Get<ParticleEmitter>();
}
