namespace Engine.Rendering.Shapes;

/// <summary>The place and finish that a shape inherits from the groups it lies in.</summary>
internal sealed record Brush
{
    public Matrix4x4 Pose { get; init; } = Matrix4x4.Identity;
    public int Seed { get; init; }
    public Paint? Color { get; init; }
    public Paint? TopColor { get; init; }
    public float? Shade { get; init; }
    public float Glow { get; init; }
    public float Sway { get; init; }
    public bool? Shadow { get; init; }

    /// <summary>Colours to swap, by palette name; the innermost included model's come first.</summary>
    public Dictionary<string, Swatch>[] Swaps { get; init; } = [];

    public Paint? Recolored(Paint? paint) => paint is null ? null : new Paint(Swapped(paint.From), Swapped(paint.To));

    private Swatch Swapped(Swatch swatch)
    {
        foreach (var swaps in Swaps)
        {
            swatch = swaps.GetValueOrDefault(swatch.Name, swatch);
        }
        return swatch;
    }
}
