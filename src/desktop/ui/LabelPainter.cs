using Engine.UI;

namespace Whistlestop.UI;

/// <summary>Turns labels into quads: the shadow, the outline and then the letters themselves.</summary>
internal sealed class LabelPainter(QuadBatch batch, Typeface typeface) : IDisposable
{
    private readonly QuadBatch _batch = batch;
    private readonly Typeface _typeface = typeface;

    public void Draw(Label label, Area area, Vector4 tint) =>
        Draw(
            label.Text,
            area,
            new TextStyle(
                label.FontSize,
                label.Alignment.Share(),
                label.Color,
                label.Outline,
                label.OutlineColor,
                label.Shadow,
                label.ShadowColor ?? label.OutlineColor
            ),
            tint
        );

    /// <summary>Draws text that belongs to no label, such as the host's own lines.</summary>
    public void Draw(ReadOnlySpan<char> text, Area area, TextStyle style, Vector4 tint)
    {
        var extent = Measure(text);
        var size = area.Width > 0 ? MathF.Min(style.FontSize, area.Width / extent.X) : style.FontSize;
        var block = new TextBlock(area.Align(extent * size, style.Alignment), style.Alignment.X, size);
        var outline = style.Outline / style.FontSize;

        // Whatever lies behind the letters must fade faster than they do, or it would show through them.
        var alpha = style.Color.A * tint.W;
        var backing = tint with { W = alpha * alpha };
        if (style.Shadow != Vector2.Zero)
        {
            var color = style.ShadowColor.ToVector() * backing;
            DrawLines(text, block, style.Shadow * size / style.FontSize, outline, color);
        }

        if (outline > 0)
        {
            DrawLines(text, block, Vector2.Zero, outline, style.OutlineColor.ToVector() * backing);
        }

        DrawLines(text, block, Vector2.Zero, 0, style.Color.ToVector() * tint);
    }

    /// <inheritdoc cref="Typeface.Cover"/>
    public void Cover(ReadOnlySpan<char> text) => _typeface.Cover(text);

    /// <summary>The width of one line at a font size of 1.</summary>
    public float WidthOf(ReadOnlySpan<char> line) => _typeface.WidthOf(line);

    public void Dispose() => _typeface.Dispose();

    private Vector2 Measure(ReadOnlySpan<char> text)
    {
        var extent = Vector2.Zero;
        foreach (var line in text.EnumerateLines())
        {
            extent = new Vector2(MathF.Max(extent.X, _typeface.WidthOf(line)), extent.Y + 1);
        }

        return extent;
    }

    private void DrawLines(ReadOnlySpan<char> text, TextBlock block, Vector2 offset, float outline, Vector4 color)
    {
        var edge = Typeface.EdgeAt(outline);
        var y = block.Area.Max.Y - block.FontSize / 2;
        foreach (var line in text.EnumerateLines())
        {
            var spare = block.Area.Width - _typeface.WidthOf(line) * block.FontSize;
            var pen = new Vector2(block.Area.Min.X + spare * block.Indent, y) + offset;
            foreach (var letter in line)
            {
                var glyph = _typeface[letter];
                var quad = new Area(pen + glyph.Area.Min * block.FontSize, pen + glyph.Area.Max * block.FontSize);
                _batch.Add(quad, glyph.Source, glyph.Texture, color, edge);
                pen.X += glyph.Advance * block.FontSize;
            }

            y -= block.FontSize;
        }
    }

    /// <summary>How text is drawn, in design units as a label gives them.</summary>
    public readonly record struct TextStyle(
        float FontSize,
        Vector2 Alignment,
        Color Color,
        float Outline,
        Color OutlineColor,
        Vector2 Shadow,
        Color ShadowColor
    );

    /// <summary>Where a label's lines go; the indent is the share of a short line's spare room that lies to its left.</summary>
    private readonly record struct TextBlock(Area Area, float Indent, float FontSize);
}
