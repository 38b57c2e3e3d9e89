namespace Engine.Loop;

/// <summary>A service that runs one phase of every frame from the moment it is first used.</summary>
public abstract class FramePass
{
    public abstract FramePhase Phase { get; }

    public abstract void Run();
}
