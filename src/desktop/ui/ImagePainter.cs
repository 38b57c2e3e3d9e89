/*
 * Draws an interface image by adding textured quads to a shared batch: Draw works out the colour,
 * the fitted rectangle and the filled part, then adds one quad or, through DrawSliced, nine. Ninth
 * cuts the screen rectangle and the texture alike, so that the pieces match. The batch's transform
 * and state must be set before Draw, and its owner flushes it.
 */
using Engine.UI;
using Whistlestop.Gpu;
using Rlgl = Raylib_cs.Rlgl;

namespace Whistlestop.UI;

/// <summary>Turns images into quads.</summary>
internal sealed class ImagePainter(QuadBatch batch, GpuStore store)
{
    private static readonly Area Whole = new(Vector2.Zero, Vector2.One);

    private readonly QuadBatch _batch = batch;
    private readonly GpuStore _store = store;

    public void Draw(Image image, Area area, Vector4 tint)
    {
        var color = image.Color.ToVector() * tint;
        var sprite = image.Sprite;
        if (sprite is not null && image.KeepsAspect)
        {
            // A sprite of 100 by 50 in an area of 200 by 200 has ratios 2 and 4; the smaller gives
            // 200 by 100, centred.
            area = area.Align(sprite.Size * Smaller(area.Size / sprite.Size), Anchor.Center.Share());
        }

        var filled = new Vector2(image.FillAmount, 1);
        var shown = new Area(area.Min, area.PointAt(filled));
        if (sprite is null || sprite.Slice == Vector2.Zero)
        {
            // At a fill of 0.25 both the quad and its source end a quarter of the way across, so
            // the picture is cropped, not squashed.
            var texture = sprite is null ? Rlgl.GetTextureIdDefault() : TextureOf(sprite);
            _batch.Add(shown, Whole with { Max = filled }, texture, color);
            return;
        }

        // The border shrinks evenly to fit the whole rectangle, so that a pill keeps its round ends at any height.
        var border = sprite.Slice * MathF.Min(image.SliceScale, Smaller(area.Size / 2 / sprite.Slice));
        // Capped at half the filled part, or opposite borders would cross: a border of 20 in a
        // width of 30 becomes 15.
        DrawSliced(sprite, shown, Vector2.Min(border, shown.Size / 2), color);
    }

    /// <summary>
    /// MinNumber passes over NaN, which 0 / 0 gives when both the area and the slice are zero along
    /// one axis.
    /// </summary>
    private static float Smaller(Vector2 pair) => float.MinNumber(pair.X, pair.Y);

    private static Area Ninth(Area area, Vector2 border, int column, int row)
    {
        ReadOnlySpan<Vector2> lines = [area.Min, area.Min + border, area.Max - border, area.Max];
        return new Area(new(lines[column].X, lines[row].Y), new(lines[column + 1].X, lines[row + 1].Y));
    }

    private void DrawSliced(Sprite sprite, Area area, Vector2 border, Vector4 color)
    {
        var texture = TextureOf(sprite);
        for (var part = 0; part < 9; part++)
        {
            var (row, column) = Math.DivRem(part, 3);
            var source = Ninth(Whole, sprite.Slice / sprite.Size, column, row);
            _batch.Add(Ninth(area, border, column, row), source, texture, color);
        }
    }

    private uint TextureOf(Sprite sprite) => _store.TextureOf(sprite.Texture, repeats: false);
}
