namespace Engine.Rendering.Shapes;

/// <summary>A rod that follows a line of points: a pipe, a branch, a horn.</summary>
internal sealed class TubeShape : Form, ILoadedFromContent
{
    public Vector3[] Tube = [];

    /// <summary>Radius at the first point and at the last.</summary>
    public Vector2 Radius = new(0.05f);

    public int Sides = 6;

    /// <summary>Units from each bend at which it starts to curve.</summary>
    public float Round;

    public void OnLoaded()
    {
        ContentRules.RequireWithin(Sides, 3, ContentRules.MostSides, "a tube's number of sides");
        ContentRules.Require(Tube.Distinct().Count() >= 2, "a tube needs at least two points");
        ContentRules.Require(
            (long)Sides * Tube.Length <= MeshBuilder.MostVertices / 6,
            "a tube's sides and points make more corners than a model may have"
        );
    }

    protected override List<Facet> CreateFacets()
    {
        var points = Polyline.Rounded(Tube, Round, isClosed: false);
        var length = points.Zip(points.Skip(1), Vector3.Distance).Sum();
        var rings = new List<Vector3[]>();
        var frame = Quaternion.Identity;
        var travelled = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var (incoming, outgoing) = Polyline.Edges(points, i, isClosed: false);
            var direction = (incoming.Normalized() + outgoing.Normalized()).Normalized();

            // Turning each ring as little as possible from the last keeps the sides from twisting.
            frame = Rotations.FromTo(frame.Rotate(Vectors.Up), direction) * frame;
            var radius = float.Lerp(Radius.X, Radius.Y, travelled / length);
            var ring = new Vector3[Sides];
            for (var side = 0; side < Sides; side++)
            {
                ring[side] = points[i] + frame.Rotate(Loft.OnCircle(360f * (side + 0.5f) / Sides, radius));
            }
            rings.Add(ring);
            travelled += outgoing.Length();
        }
        return Loft.Solid(rings);
    }
}
