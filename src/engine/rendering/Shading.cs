namespace Engine.Rendering;

/// <summary>The ways in which a material can colour a surface.</summary>
public enum Shading
{
    /// <summary>By the sun, its shadows and the ambient light.</summary>
    Lit,

    /// <summary>In its own colours, whatever the light.</summary>
    Unlit,

    /// <summary>As light added to whatever lies behind.</summary>
    Additive,

    /// <summary>As open sea, with drifting wavelets and sparkles.</summary>
    Water,

    /// <summary>As the sea along a shore shape: surf, then shallows, then open water.</summary>
    Foam,
}
