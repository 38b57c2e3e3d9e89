namespace Engine.Scenes;

/// <summary>Gives the live components their late update.</summary>
internal sealed class LateUpdatePass : RosterPass<ILateFrameUpdate>
{
    public override FramePhase Phase => FramePhase.LateUpdates;

    protected override void Visit(ILateFrameUpdate component) => component.OnLateFrame();
}
