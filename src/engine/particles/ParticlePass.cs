using Engine.Cameras;

namespace Engine.Particles;

/// <summary>Advances the emitters that are emitting or still have particles, and lists them for drawing.</summary>
public sealed class ParticlePass : RosterPass<ParticleEmitter>
{
    private Frustum _view;

    public static ParticlePass Current => MainLoop.Current.Service<ParticlePass>();

    public override FramePhase Phase => FramePhase.Particles;

    protected override void Prepare() => _view = Camera.MainView;

    protected override void Visit(ParticleEmitter emitter) => emitter.Advance(Clock.Delta, _view);
}
