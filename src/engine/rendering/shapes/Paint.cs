namespace Engine.Rendering.Shapes;

/// <summary>A shape's colour, or a blend of two from its bottom to its top.</summary>
internal sealed record Paint(Swatch From, Swatch To) : IContentValue<Paint>
{
    public static Paint Read(ContentNode node, ContentReader reader)
    {
        var swatches = node.IsList ? reader.Read<Swatch[]>(node) : [reader.Read<Swatch>(node)];
        return swatches.Length is 1 or 2
            ? new Paint(swatches[0], swatches[^1])
            : throw node.Error("expected one colour, or two as [bottom, top]");
    }

    public bool IsSeeThrough => From.Color.A < 1f || To.Color.A < 1f;

    public Color At(float share) => Color.Lerp(From.Color, To.Color, share);
}
