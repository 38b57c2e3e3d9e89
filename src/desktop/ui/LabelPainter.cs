using Engine.UI;

namespace Whistlestop.UI;

/// <summary>Turns labels into quads: the shadow, the outline and then the letters themselves.</summary>
internal sealed class LabelPainter(QuadBatch batch, Typeface typeface) : IDisposable
{
    private readonly QuadBatch _batch = batch;
    private readonly Typeface _typeface = typeface;

    public void Draw(Label label, Area area, Vector4 tint)
    {
        var text = label.Text.AsSpan();
        var extent = Measure(text);
        var size = area.Width > 0 ? MathF.Min(label.FontSize, area.Width / extent.X) : label.FontSize;
        var block = new TextBlock(area.Align(extent * size, label.Alignment.Share()), label.Alignment.Share().X, size);
        var outline = label.Outline / label.FontSize;

        // Whatever lies behind the letters must fade faster than they do, or it would show through them.
        var alpha = label.Color.A * tint.W;
        var backing = tint with { W = alpha * alpha };
        if (label.Shadow != Vector2.Zero)
        {
            var color = (label.ShadowColor ?? label.OutlineColor).ToVector() * backing;
            DrawLines(text, block, label.Shadow * size / label.FontSize, outline, color);
        }

        if (outline > 0)
        {
            DrawLines(text, block, Vector2.Zero, outline, label.OutlineColor.ToVector() * backing);
        }

        DrawLines(text, block, Vector2.Zero, 0, label.Color.ToVector() * tint);
    }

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
                _batch.Add(quad, glyph.Source, _typeface.Texture, color, edge);
                pen.X += glyph.Advance * block.FontSize;
            }

            y -= block.FontSize;
        }
    }

    /// <summary>Where a label's lines go; the indent is the share of a short line's spare room that lies to its left.</summary>
    private readonly record struct TextBlock(Area Area, float Indent, float FontSize);
}
