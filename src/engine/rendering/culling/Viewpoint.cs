using Engine.Cameras;

namespace Engine.Rendering.Culling;

/// <summary>Where triangles are looked at from, and the four planes within which they matter.</summary>
/// <param name="Eye">A point, whose w is 1, or the way to something infinitely far off, whose w is 0.</param>
/// <param name="Sides">A plane in each column, facing inwards.</param>
public readonly record struct Viewpoint(Vector4 Eye, Matrix4x4 Sides)
{
    internal bool IsSun => Eye.W == 0;

    public static Viewpoint Of(Camera camera)
    {
        var clip = Matrix4x4.Transpose(camera.ViewMatrix * camera.ProjectionMatrix);
        var sides = Matrix4x4.Create(clip.W + clip.X, clip.W - clip.X, clip.W + clip.Y, clip.W - clip.Y);
        return new Viewpoint(new Vector4(camera.Transform.Position, 1), Matrix4x4.Transpose(sides));
    }

    /// <summary>The sun's, taking in all that can throw a shadow of the given length into this view.</summary>
    public Viewpoint ForShadows(Vector3 sunDirection, float length)
    {
        var reach = Vector4.Max(Vector4.Transform(new Vector4(sunDirection * length, 0), Sides), Vector4.Zero);
        return new Viewpoint(new Vector4(-sunDirection, 0), Sides with { W = Sides.W + reach });
    }

    /// <summary>The same in a model's own space and units; null if the model has been squashed flat.</summary>
    internal Viewpoint? Within(in Matrix4x4 world)
    {
        if (!Matrix4x4.Invert(world, out var toModel))
        {
            return null;
        }

        var sides = world * Sides;
        var scale = Vector4.SquareRoot(sides.X * sides.X + sides.Y * sides.Y + sides.Z * sides.Z);
        return new Viewpoint(
            Vector4.Transform(Eye, toModel),
            Matrix4x4.Create(sides.X / scale, sides.Y / scale, sides.Z / scale, sides.W / scale)
        );
    }
}
