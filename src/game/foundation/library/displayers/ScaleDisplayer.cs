namespace Quarn.Displayers;

/// <summary>Shows and hides an object in the world by its scale.</summary>
public sealed class ScaleDisplayer : BaseScaleDisplayer<Transform>;
