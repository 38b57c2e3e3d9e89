namespace Engine.Rendering.Shapes;

/// <summary>A solid made by turning a profile round the y axis.</summary>
internal abstract class TurnedForm : Form, ILoadedFromContent
{
    public int Sides = 8;

    /// <summary>Degrees turned, centred on +z; less than 360 leaves a wedge.</summary>
    public float Arc = 360f;

    /// <summary>Share of the radius by which every second edge is sunk, as on a cog or a fir's skirt.</summary>
    public float Flute;

    /// <summary>Whether each ring is turned half a side from the last, which breaks the sides into triangles.</summary>
    protected virtual bool IsStaggered => false;

    public void OnLoaded()
    {
        var profile = Profile();
        ContentRules.RequireWithin(Sides, 3, ContentRules.MostSides, "a round shape's number of sides");
        ContentRules.Require(
            (long)Sides * profile.Length <= MeshBuilder.MostVertices / 6,
            "a round shape's sides and heights make more corners than a model may have"
        );
        ContentRules.Require(
            profile.Length >= 2 && profile.All(point => point.X >= 0f) && profile.Any(point => point.X > 0f),
            "a round shape needs a radius above 0, none below, and at least two heights"
        );
    }

    /// <summary>Radius and height of each ring.</summary>
    protected abstract Vector2[] Profile();

    protected override List<Facet> CreateFacets() => Loft.Solid(Arc >= 360f ? Rings() : Slices());

    private List<Vector3[]> Rings()
    {
        var step = 360f / Sides;
        return
        [
            .. Profile()
                .Select(
                    (point, ring) =>
                    {
                        // Starting half a side round puts a flat face, not an edge, towards +z.
                        var start = step / 2f * (IsStaggered ? ring + 1 : 1);
                        return Enumerable
                            .Range(0, Sides)
                            .Select(side => Turn(point, side, start + step * side))
                            .ToArray();
                    }
                ),
        ];
    }

    private List<Vector3[]> Slices()
    {
        var profile = Profile();
        Vector2[] section =
            profile[0] == profile[^1] ? profile : [profile[0] with { X = 0f }, .. profile, profile[^1] with { X = 0f }];
        return
        [
            .. Enumerable
                .Range(0, Sides + 1)
                .Select(side => Array.ConvertAll(section, point => Turn(point, side, Arc * side / Sides - Arc / 2f))),
        ];
    }

    private Vector3 Turn(Vector2 point, int side, float degrees) =>
        Loft.OnCircle(degrees, point.X * (1f - side % 2 * Flute), point.Y);
}
