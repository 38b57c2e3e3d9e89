namespace Engine.Particles;

/// <summary>Particles let out all at once.</summary>
internal sealed class Burst
{
    /// <summary>Seconds into each play or loop of the emitter.</summary>
    public float Time;

    public int Count;
}
