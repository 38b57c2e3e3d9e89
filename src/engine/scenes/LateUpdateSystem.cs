/*
 * Walks the Components roster on each run and calls OnLateFrame on its members.
 */
namespace Engine.Scenes;

/// <summary>Gives the live components their late update.</summary>
internal sealed class LateUpdateSystem : FrameSystem
{
    public override FramePhase Phase => FramePhase.LateUpdates;

    public Roster<ILateFrameUpdate> Components { get; } = new();

    public override void Run()
    {
        foreach (var component in Components)
        {
            // The component is passed as an argument, so the static lambda captures nothing.
            Guarded.Run(component, static live => live.OnLateFrame());
        }
    }
}
