namespace Engine.Rendering.Shapes;

/// <summary>A shape that has triangles of its own.</summary>
internal abstract class Form : Shape
{
    /// <summary>Units by which each point may stray, to make rocks and foliage irregular.</summary>
    public float Jitter;

    /// <summary>For the two flat ends, such as the cut faces of a log.</summary>
    public Paint? EndColor;

    private List<Facet>? _facets;

    protected virtual Vector3 JitterAxes => Vector3.One;

    /// <summary>Whether it has an inside, unlike a sheet.</summary>
    protected virtual bool IsClosed => true;

    protected abstract List<Facet> CreateFacets();

    protected override double CountCornersOfCopy() => 3.0 * (_facets ??= CreateFacets()).Count;

    protected override void AddCopy(MeshBuilder mesh, Brush brush)
    {
        var endColor = brush.Recolored(EndColor);
        var isMirrored = brush.Pose.GetDeterminant() < 0f;
        var reach = JitterAxes * Jitter;
        var place = (Corner corner) =>
        {
            var point = corner.Position + Noise.Offset(brush.Seed, corner.Position) * reach;
            return corner with { Position = Vector3.Transform(point, brush.Pose) };
        };
        _facets ??= CreateFacets();
        mesh.Add(
            _facets.ConvertAll(facet => (isMirrored ? facet.Flipped : facet).Map(place)),
            brush,
            endColor,
            IsClosed
        );
    }
}
