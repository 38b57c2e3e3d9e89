using Engine.UI;

namespace Quarn.Displayers;

/// <summary>Shows and hides an interface element by its scale.</summary>
public sealed class ScaleDisplayerUI : BaseScaleDisplayer<UIRect>;
