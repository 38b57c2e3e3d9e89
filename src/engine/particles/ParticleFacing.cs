namespace Engine.Particles;

/// <summary>How a particle's model is turned.</summary>
internal enum ParticleFacing
{
    /// <summary>Any way up, spinning about an axis of its own.</summary>
    Tumbling,

    /// <summary>As the emitter stands, spinning about its up axis.</summary>
    Upright,

    /// <summary>Flat to the screen, spinning in it.</summary>
    Camera,

    /// <summary>Its forward axis along its flight.</summary>
    Flight,
}
