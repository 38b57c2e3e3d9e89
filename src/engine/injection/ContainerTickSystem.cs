/*
 * Goes through its roster of services in the ContainerTicks phase and ticks each inside a guarded
 * call of its own.
 */
namespace Engine.Injection;

/// <summary>Ticks the services of every started container.</summary>
internal sealed class ContainerTickSystem : FrameSystem
{
    public override FramePhase Phase => FramePhase.ContainerTicks;

    public Roster<IContainerTick> Services { get; } = new();

    public override void Run()
    {
        foreach (var service in Services)
        {
            Guarded.Run(service, static ticked => ticked.Tick());
        }
    }
}
