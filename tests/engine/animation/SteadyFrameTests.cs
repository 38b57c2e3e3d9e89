/*
 * Plays a mixer, a masked layer, a looping tween and a particle emitter together, and checks that
 * stepping them leaves no garbage.
 */
using Engine.Animation;
using Engine.Tweening;

namespace Engine.Tests.Animation;

public sealed class SteadyFrameTests
{
    [Fact]
    public void Running_clips_tweens_and_particles_allocate_nothing()
    {
        using var loop = new TestLoop();
        var puppet = new Puppet(loop);
        loop.Write(
            "clips/wave",
            "{ loop: true, events: { Top: 0.1 }, tracks: { ArmR: { rotation: { 0: 0, 0.2: 90 } } } }"
        );
        puppet.Player.Play(loop.Load<LinearMixer>("clips: [{ at: 0, clip: clips/wave }]"));
        puppet.Player.Layer(1).Mask = loop.Load<BodyMask>("parts: [Torso]");
        puppet.Player.Layer(1).Play(ContentLibrary.Current.Load<Clip>("clips/wave"));
        new Sequence().ThenWait(0.1f).Then(puppet["Leg"].ShakeScale(0.2f, 1, 10)).Looping();
        loop.Copy("components: { ParticleEmitter: { model: { shapes: [] }, loop: true, rate: 20 } }");
        // Every loop here goes round several times first, so that what is allocated only once is
        // not counted.
        loop.Run(2);

        Garbage.AssertNoneFrom(() => loop.Run(2));
    }
}
