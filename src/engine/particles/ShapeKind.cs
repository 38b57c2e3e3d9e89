namespace Engine.Particles;

/// <summary>The forms that an <see cref="EmitterShape"/> can take.</summary>
internal enum ShapeKind
{
    /// <summary>At the emitter, in every direction.</summary>
    Point,

    /// <summary>Inside a ball, outwards.</summary>
    Sphere,

    /// <summary>On a level disc, upwards, fanning out by as much as the angle.</summary>
    Cone,

    /// <summary>On a level circle, leaning outwards from straight up by the angle.</summary>
    Ring,

    /// <summary>Inside a box, upwards, fanning out by as much as the angle.</summary>
    Box,
}
