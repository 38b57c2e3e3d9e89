using Engine.Cameras;

namespace Engine.Animation;

/// <summary>Advances, once a frame, the animation players that have something left to move.</summary>
internal sealed class AnimationPass : RosterPass<AnimationPlayer>
{
    private Frustum _view;

    public override FramePhase Phase => FramePhase.Animation;

    protected override void Prepare() => _view = Camera.MainView;

    protected override void Visit(AnimationPlayer player) => player.Advance(Clock.Delta, _view);
}
