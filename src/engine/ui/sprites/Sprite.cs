using Engine.Rendering;

namespace Engine.UI;

/// <summary>A picture for the interface, described as layers and painted the first time it is needed.</summary>
public sealed class Sprite : Asset, ILoadedFromContent
{
    private const int MostPixelsAcross = 4096;

    /// <summary>Design units.</summary>
    public Vector2 Size = new(128);

    /// <summary>Design units at each side, across and up, that keep their size when the sprite is stretched.</summary>
    public Vector2 Slice;

    /// <summary>Pixels painted per design unit.</summary>
    public float Density = 1;

    /// <summary>From back to front.</summary>
    public SpriteLayer[] Layers = [];

    /// <summary>Needs no loop, so different sprites may be painted side by side.</summary>
    public Texture Texture => field ??= Paint();

    public void OnLoaded()
    {
        var pixels = Size * Density;
        ContentRules.Require(
            MathF.Min(pixels.X, pixels.Y) >= 1 && MathF.Max(pixels.X, pixels.Y) <= MostPixelsAcross,
            $"a sprite is 1 to {MostPixelsAcross} pixels each way, not {pixels}"
        );
        ContentRules.Require(
            2 * Slice.X <= Size.X && 2 * Slice.Y <= Size.Y,
            "a sprite's slice is at most half of its size"
        );

        RenderRoster.Current.Sprites.Add(this);
    }

    private Texture Paint()
    {
        var painting = new Painting(Size, Density);
        var figures = Array.ConvertAll(Layers, layer => layer.Prepare(painting));
        var bytes = new byte[painting.Width * painting.Height * 4];
        var row = new Vector4[painting.Width];
        for (var y = 0; y < painting.Height; y++)
        {
            Array.Clear(row);
            for (var i = 0; i < Layers.Length; i++)
            {
                Layers[i].PaintRow(figures[i], painting, y, row);
            }

            Painting.Store(row, bytes.AsSpan(y * row.Length * 4));
        }

        return new Texture(painting.Width, painting.Height, bytes);
    }
}
