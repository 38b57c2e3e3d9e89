namespace Engine.Scenes;

/// <summary>Updates the live components, in the order in which they became live.</summary>
internal sealed class UpdateSystem : FrameSystem
{
    public override FramePhase Phase => FramePhase.Updates;

    public Roster<IFrameUpdate> Components { get; } = new();

    public override void Run()
    {
        foreach (var component in Components)
        {
            Guarded.Run(component, static live => live.OnFrame());
        }
    }
}
