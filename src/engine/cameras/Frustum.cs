using System.Runtime.CompilerServices;

namespace Engine.Cameras;

/// <summary>The part of the world that a view can see, for leaving out what need not be drawn.</summary>
public readonly struct Frustum
{
    private readonly Sides _sides;

    /// <summary>Takes a matrix from world space to clip space whose depth runs from -1 to 1.</summary>
    public Frustum(Matrix4x4 viewProjection)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        for (var axis = 0; axis < 3; axis++)
        {
            _sides[2 * axis] = Plane.Normalize(new Plane(columns.W + columns[axis]));
            _sides[2 * axis + 1] = Plane.Normalize(new Plane(columns.W - columns[axis]));
        }
    }

    /// <summary>False only when the box is certainly out of view.</summary>
    public bool Intersects(Bounds bounds) => Intersects(bounds.Center, bounds.Size / 2, 0);

    /// <summary>False only when the sphere is certainly out of view.</summary>
    public bool Intersects(Vector3 center, float radius) => Intersects(center, Vector3.Zero, radius);

    private bool Intersects(Vector3 center, Vector3 halfSize, float radius)
    {
        foreach (var side in _sides)
        {
            var reach = radius + Vector3.Dot(Vector3.Abs(side.Normal), halfSize);
            if (Plane.DotCoordinate(side, center) < -reach)
            {
                return false;
            }
        }

        return true;
    }

    [InlineArray(6)]
    private struct Sides
    {
        private Plane _first;
    }
}
