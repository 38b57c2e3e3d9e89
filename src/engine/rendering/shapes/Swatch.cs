namespace Engine.Rendering.Shapes;

/// <summary>A colour that remembers how it was written, so that an including model can swap it by name.</summary>
internal sealed record Swatch(string Name, Color Color) : IContentValue<Swatch>
{
    public static Swatch Read(ContentNode node, ContentReader reader)
    {
        var color = reader.Read<Color>(node);
        return new Swatch(node.Text, color);
    }
}
