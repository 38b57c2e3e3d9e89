namespace Engine.Injection;

/// <summary>Ticks the services of every started container.</summary>
internal sealed class ContainerTickPass : RosterPass<IContainerTick>
{
    public override FramePhase Phase => FramePhase.ContainerTicks;

    protected override void Visit(IContainerTick service) => service.Tick();
}
