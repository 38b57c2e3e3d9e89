namespace Engine.Scenes;

/// <summary>Updates the live components, in the order in which they became live.</summary>
internal sealed class UpdatePass : RosterPass<IFrameUpdate>
{
    public override FramePhase Phase => FramePhase.Updates;

    protected override void Visit(IFrameUpdate component) => component.OnFrame();
}
