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

    /// <summary>Every sprite loaded so far, oldest first, so that the host can have each ready before it is seen.</summary>
    public static IReadOnlyList<Sprite> Loaded => MainLoop.Current.Service<Registry>().Sprites;

    /// <summary>Needs no loop, so different sprites may be painted side by side.</summary>
    public Texture Texture => field ??= Paint();

    public void OnLoaded()
    {
        var pixels = Size * Density;
        if (MathF.Min(pixels.X, pixels.Y) < 1 || MathF.Max(pixels.X, pixels.Y) > MostPixelsAcross)
        {
            throw new InvalidOperationException($"A sprite is 1 to {MostPixelsAcross} pixels each way, not {pixels}.");
        }

        if (2 * Slice.X > Size.X || 2 * Slice.Y > Size.Y)
        {
            throw new InvalidOperationException("A sprite's slice is at most half of its size.");
        }

        MainLoop.Current.Service<Registry>().Sprites.Add(this);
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

    private sealed class Registry
    {
        public List<Sprite> Sprites { get; } = [];
    }
}
