namespace Engine.UI;

/// <summary>A layer that is a filled figure with a smooth edge.</summary>
public abstract class FlatShape : SpriteLayer
{
    public Color Color = Color.White;

    /// <summary>When given, the fill runs from the colour at the top to this at the bottom.</summary>
    public Color? ColorBelow;

    /// <summary>Design units inside the edge that take the border's colour.</summary>
    public float Border;

    public Color BorderColor = Color.White;

    /// <summary>Design units over which the edge fades out, half of them inside it.</summary>
    public float Softness;

    internal sealed override Figure Prepare(Painting painting)
    {
        var (bounds, distanceAt) = Trace(RoomOn(painting) - new Vector2(Softness));
        var toShape = Matrix3x2.CreateTranslation(-At) * Matrix3x2.CreateRotation(-Rotation * Scalar.ToRadians);
        var (top, bottom) = (Painting.Premultiplied(Color), Painting.Premultiplied(ColorBelow ?? Color));
        var border = Painting.Premultiplied(BorderColor);
        return new Figure(point => distanceAt(Vector2.Transform(point, toShape)), ColorAt, Softness);

        Vector4 ColorAt(Vector2 point, float distance)
        {
            var height = Scalar.InverseLerp(bounds.Min.Y, bounds.Max.Y, Vector2.Transform(point, toShape).Y);
            var fill = Vector4.Lerp(bottom, top, height);
            var color = Border > 0 ? Vector4.Lerp(border, fill, painting.Coverage(distance + Border)) : fill;
            return color * painting.Coverage(distance, Softness);
        }
    }

    /// <summary>The shape's bounds and the distance outside its edge, before it is moved and turned.</summary>
    /// <param name="room">The size to take when the shape is given none.</param>
    private protected abstract (Area Bounds, Func<Vector2, float> DistanceAt) Trace(Vector2 room);

    private protected static Area Around(Vector2 halfSize) => new(-halfSize, halfSize);

    private protected static float RadiusWithin(Vector2 room) => MathF.Min(room.X, room.Y) / 2;
}
