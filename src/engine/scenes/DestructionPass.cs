namespace Engine.Scenes;

/// <summary>Ends the objects that were destroyed during the frame.</summary>
internal sealed class DestructionPass : FramePass
{
    public override FramePhase Phase => FramePhase.Destruction;

    public Queue<SceneObject> Doomed { get; } = new();

    public override void Run()
    {
        while (Doomed.TryDequeue(out var doomed))
        {
            SceneObject.End([doomed]);
        }
    }
}
