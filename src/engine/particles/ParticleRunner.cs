using Engine.Cameras;

namespace Engine.Particles;

/// <summary>Advances the emitters that are emitting or still have particles, and lists them for drawing.</summary>
public sealed class ParticleRunner : FrameSystem
{
    public static ParticleRunner Current => MainLoop.Current.Service<ParticleRunner>();

    public override FramePhase Phase => FramePhase.Particles;

    public Roster<ParticleEmitter> Emitters { get; } = new();

    public override void Run()
    {
        var (seconds, view) = (Clock.Delta, Camera.MainView);
        foreach (var emitter in Emitters)
        {
            emitter.Advance(seconds, view);
        }
    }
}
