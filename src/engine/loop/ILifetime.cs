namespace Engine.Loop;

/// <summary>An owner of waits, timers and tweens, which end silently when it does.</summary>
public interface ILifetime
{
    bool IsAlive { get; }
}
