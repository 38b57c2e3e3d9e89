namespace Whistlestop.Gpu;

/// <summary>The values that shaders are given; each is spelt there with a small first letter.</summary>
internal enum Uniform
{
    World,
    ViewProjection,
    ShadowProjection,
    ShadowMap,
    DepthPlane,
    SunDirectionAndTexel,
    SunColor,
    SkyColor,
    GroundColor,
    HazeColor,
    ZenithColor,
    Horizon,
    Fades,
    Wind,
    Tide,
    Tint,
    Finish,
    Coverage,
    TilingAndOffset,
    Nudge,
    WaterColor,
    Highlight,
}
