namespace Engine.UI;

/// <summary>One thing painted on a sprite, with its outline and its shadow.</summary>
public abstract class SpriteLayer
{
    /// <summary>Design units from the sprite's centre, y up.</summary>
    public Vector2 At;

    /// <summary>Degrees anticlockwise.</summary>
    public float Rotation;

    /// <summary>Design units added all around, like the edge of a sticker.</summary>
    public float Outline;

    public Color OutlineColor = Color.White;

    /// <summary>Design units from the layer to its shadow.</summary>
    public Vector2 Shadow;

    /// <summary>Design units over which the shadow fades out. With no offset this makes a glow.</summary>
    public float ShadowSoftness;

    public Color ShadowColor = new(0, 0, 0, 0.3f);

    /// <summary>Whether the layer cuts itself out of what is under it instead of being painted.</summary>
    public bool Erases;

    /// <summary>Design units that the outline and the shadow need around the layer.</summary>
    private protected float Margin =>
        Outline + ShadowSoftness / 2 + MathF.Max(MathF.Abs(Shadow.X), MathF.Abs(Shadow.Y));

    /// <summary>Lays the layer over one row of premultiplied pixels.</summary>
    internal void PaintRow(Figure figure, Painting painting, int y, Span<Vector4> row)
    {
        var hasShadow = Shadow != Vector2.Zero || ShadowSoftness > 0;
        var (outline, shadow) = (Painting.Premultiplied(OutlineColor), Painting.Premultiplied(ShadowColor));
        var reach = Outline + (ShadowSoftness + figure.Softness) / 2 + Shadow.Length() + 2 / painting.Density;
        for (var x = 0; x < painting.Width; x++)
        {
            var point = painting.PointOf(x, y);
            var distance = figure.DistanceAt(point);
            if (distance > reach)
            {
                // Most of a sprite is far from any one layer. Half strides allow for a portrait's rough distances.
                x += (int)MathF.Min((distance - reach) * painting.Density / 2, painting.Width);
                continue;
            }

            var color = figure.ColorAt(point, distance);
            if (Outline > 0)
            {
                color = Painting.Over(color, outline * painting.Coverage(distance - Outline));
            }

            if (hasShadow && color.W < 1)
            {
                var beyond = figure.DistanceAt(point - Shadow) - Outline;
                color = Painting.Over(color, shadow * painting.Coverage(beyond, ShadowSoftness));
            }

            row[x] = Erases ? row[x] * (1 - color.W) : Painting.Over(color, row[x]);
        }
    }

    internal abstract Figure Prepare(Painting painting);

    /// <summary>The room inside the sprite that leaves the outline and the shadow whole.</summary>
    private protected Vector2 RoomOn(Painting painting) => painting.Size - new Vector2(2 * (Margin + 1));

    /// <summary>A layer ready to be sampled at points of the sprite.</summary>
    /// <param name="DistanceAt">Design units outside its edge; negative inside.</param>
    /// <param name="ColorAt">Its premultiplied colour at a point, given the distance there.</param>
    /// <param name="Softness">Design units over which its edge fades out.</param>
    internal readonly record struct Figure(
        Func<Vector2, float> DistanceAt,
        Func<Vector2, float, Vector4> ColorAt,
        float Softness = 0
    );
}
