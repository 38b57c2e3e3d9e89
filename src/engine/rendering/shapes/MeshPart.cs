using System.Runtime.InteropServices;

namespace Engine.Rendering.Shapes;

/// <summary>The opaque triangles of one copy of a form, which may be buried in other parts and bury theirs.</summary>
/// <param name="isClosed">Whether they leave no way to look inside.</param>
internal sealed class MeshPart(List<Vertex> vertices, Brush brush, bool isClosed)
{
    /// <summary>Units by which a corner may stick out and still count as within.</summary>
    private const float Tolerance = 0.0002f;

    private readonly List<Vertex> _vertices = vertices;
    private readonly Bounds _bounds = Mesh.Enclose(CollectionsMarshal.AsSpan(vertices));
    private readonly float _sway = brush.Sway;
    private readonly bool _isClosed = isClosed;

    public bool CastsShadow { get; } = brush.Shadow ?? true;

    /// <summary>Adds the triangles that lie wholly inside none of the model's other parts.</summary>
    public void AddExposed(List<Vertex> exposed, List<MeshPart> parts)
    {
        var neighbours = parts.FindAll(MayBeBuriedIn);
        for (var i = 0; i < _vertices.Count; i += 3)
        {
            var triangle = CollectionsMarshal.AsSpan(_vertices).Slice(i, 3);
            if (!IsBuried(triangle, neighbours))
            {
                exposed.AddRange(triangle);
            }
        }
    }

    private static bool IsBuried(ReadOnlySpan<Vertex> triangle, List<MeshPart> neighbours)
    {
        // What counts is the air just in front: a face that rests against a part is hidden, one flush with it is not.
        var step = triangle[0].Normal * 5 * Tolerance;
        var (a, b, c) = (triangle[0].Position + step, triangle[1].Position + step, triangle[2].Position + step);
        var bounds = new Bounds(a, a).Including(b).Including(c);
        foreach (var part in neighbours)
        {
            if (part.Surrounds(bounds) && part.Holds(a) && part.Holds(b) && part.Holds(c))
            {
                return true;
            }
        }
        return false;
    }

    // The other part must keep covering it in the wind, and stand in for its shadow.
    private bool MayBeBuriedIn(MeshPart other) =>
        other._isClosed
        && Vector3.LessThanOrEqualAll(_bounds.Min - new Vector3(Tolerance), other._bounds.Max)
        && Vector3.LessThanOrEqualAll(other._bounds.Min - new Vector3(Tolerance), _bounds.Max)
        && other != this
        && other._sway == _sway
        && (other.CastsShadow || !CastsShadow);

    private bool Surrounds(Bounds bounds) =>
        Vector3.LessThanOrEqualAll(_bounds.Min - new Vector3(Tolerance), bounds.Min)
        && Vector3.LessThanOrEqualAll(bounds.Max - new Vector3(Tolerance), _bounds.Max);

    /// <summary>Whether a point is behind every face, as is all of a convex form and the core of any other.</summary>
    private bool Holds(Vector3 point)
    {
        var vertices = CollectionsMarshal.AsSpan(_vertices);
        for (var i = 0; i < vertices.Length; i += 3)
        {
            if (Vector3.Dot(vertices[i].Normal, point - vertices[i].Position) > Tolerance)
            {
                return false;
            }
        }
        return true;
    }
}
