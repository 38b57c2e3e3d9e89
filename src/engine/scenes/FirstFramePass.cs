namespace Engine.Scenes;

/// <summary>Gives each newly enabled component its first-frame callback.</summary>
internal sealed class FirstFramePass : FramePass
{
    public override FramePhase Phase => FramePhase.FirstFrame;

    public Queue<Component> Waiting { get; } = new();

    public override void Run()
    {
        while (Waiting.TryDequeue(out var component))
        {
            component.BeginFrames();
        }
    }
}
