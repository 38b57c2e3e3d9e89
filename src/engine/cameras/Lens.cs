namespace Engine.Cameras;

/// <summary>How much of the world a camera takes in.</summary>
public sealed class Lens
{
    /// <summary>Degrees from the bottom of a perspective view to its top.</summary>
    public float FieldOfView = 60;

    /// <summary>Width over height below which the view grows taller rather than narrower; 0 for no such limit.</summary>
    public float NarrowestAspect;

    /// <summary>Whether things keep their size however far away they are.</summary>
    public bool Orthographic;

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize = 5;

    /// <summary>Depth at which the view begins, in world units.</summary>
    public float Near = 0.3f;

    /// <summary>Depth at which the view ends, in world units.</summary>
    public float Far = 1000;

    /// <summary>Width over height; every view fills the display.</summary>
    public float Aspect => Display.Aspect;

    /// <summary>From view space to clip space, with depth running from -1 to 1.</summary>
    internal Matrix4x4 Projection
    {
        get
        {
            var half = HalfSizeAt(1);
            var projection = Matrix4x4.CreateScale(1 / half.X, 1 / half.Y, 1);
            var range = Far - Near;
            if (Orthographic)
            {
                projection.M33 = 2 / range;
                projection.M43 = -(Far + Near) / range;
            }
            else
            {
                projection.M33 = (Far + Near) / range;
                projection.M43 = -2 * Far * Near / range;
                projection.M34 = 1;
                projection.M44 = 0;
            }

            return projection;
        }
    }

    /// <summary>Half the width and height of the view at a depth, in world units.</summary>
    internal Vector2 HalfSizeAt(float depth)
    {
        var height = Orthographic ? OrthographicSize : depth * MathF.Tan(FieldOfView * Scalar.ToRadians / 2);
        var width = height * MathF.Max(Aspect, NarrowestAspect);
        return new Vector2(width, width / Aspect);
    }

    internal void CopyFrom(Lens other) => Mix(other, other, 1);

    internal void Mix(Lens from, Lens to, float amount)
    {
        FieldOfView = Scalar.Lerp(from.FieldOfView, to.FieldOfView, amount);
        NarrowestAspect = Scalar.Lerp(from.NarrowestAspect, to.NarrowestAspect, amount);
        Orthographic = amount < 0.5f ? from.Orthographic : to.Orthographic;
        OrthographicSize = Scalar.Lerp(from.OrthographicSize, to.OrthographicSize, amount);
        Near = Scalar.Lerp(from.Near, to.Near, amount);
        Far = Scalar.Lerp(from.Far, to.Far, amount);
    }
}
