namespace Engine.Rendering.Shapes;

/// <summary>One entry of a model: a form or a group of them, with its place, its paint and its copies.</summary>
internal abstract class Shape : IContentValue<Shape>
{
    private static readonly (string Key, Func<ContentNode, ContentReader, Shape> Read)[] Kinds =
    [
        Kind<BoxShape>("box"),
        Kind<CylinderShape>("cylinder"),
        Kind<ConeShape>("cone"),
        Kind<LatheShape>("lathe"),
        Kind<BallShape>("ball"),
        Kind<ExtrudeShape>("extrude"),
        Kind<SlabShape>("slab"),
        Kind<TorusShape>("torus"),
        Kind<TubeShape>("tube"),
        Kind<PatchShape>("patch"),
        Kind<BlobShape>("blob"),
        Kind<PathShape>("path"),
        Kind<ShoreShape>("shore"),
        Kind<QuadShape>("quad"),
        Kind<GroupShape>("group"),
        Kind<PickShape>("pick"),
        Kind<IncludedModel>("model"),
    ];

    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;
    public Vector3 Scale = Vector3.One;

    public Paint? Color;

    /// <summary>For faces that end up looking skywards, such as moss on a rock.</summary>
    public Paint? TopColor;

    /// <summary>How much lighter or darker a face may be than its neighbours, as a share of its colour.</summary>
    public float? Shade;

    /// <summary>From 0, lit by the scene, to 1, shining in its own colour.</summary>
    public float? Glow;

    /// <summary>Units that the wind moves a point for each unit of its height in the model.</summary>
    public float? Sway;

    public bool? Shadow;

    /// <summary>Any other number gives other jitter, shades, picks and scatter.</summary>
    public int Seed;

    /// <summary>Offsets from the position, with one copy at each.</summary>
    public Vector3[] Places = [Vector3.Zero];

    public Scatter? Scatter;
    public Repeat? Repeat;
    public Around? Around;
    public Mirror Mirror;

    public static Shape Read(ContentNode node, ContentReader reader)
    {
        foreach (var (key, read) in Kinds)
        {
            if (node.IsMap && node.Find(key) is not null)
            {
                return read(node, reader);
            }
        }
        throw node.Error($"expected a shape, with one of these keys: {string.Join(", ", Kinds.Select(k => k.Key))}");
    }

    /// <summary>Adds every copy of this shape to the mesh.</summary>
    public void AddTo(MeshBuilder mesh, Brush parent)
    {
        var brush = parent with
        {
            Color = parent.Recolored(Color) ?? parent.Color,
            TopColor = parent.Recolored(TopColor) ?? parent.TopColor,
            Shade = Shade ?? parent.Shade,
            Glow = Glow ?? parent.Glow,
            Sway = Sway ?? parent.Sway,
            Shadow = Shadow ?? parent.Shadow,
        };
        var seed = Noise.Mix(parent.Seed, Seed);
        if (CountCopies() > MeshBuilder.MostVertices)
        {
            // Laid out, they alone would outgrow the memory, before a corner of them was counted.
            throw new InvalidDataException(MeshBuilder.TooLarge);
        }

        var copies = Copies(seed).ToList();
        foreach (var reflection in Mirror.Reflections())
        {
            for (var i = 0; i < copies.Count; i++)
            {
                AddCopy(mesh, brush with { Pose = copies[i] * reflection * parent.Pose, Seed = Noise.Mix(seed, i) });
            }
        }
    }

    /// <summary>The most corners of triangles that all copies of the shape add, counted without making them.</summary>
    /// <remarks>Infinite for copies too many to lay out, even of nothing.</remarks>
    public double CountCorners()
    {
        var copies = CountCopies();
        return copies > MeshBuilder.MostVertices ? double.PositiveInfinity
            : copies == 0 ? 0
            : copies * CountCornersOfCopy();
    }

    protected abstract void AddCopy(MeshBuilder mesh, Brush brush);

    /// <summary>Copies at most, however few the scatter finds room for.</summary>
    private double CountCopies() =>
        (double)Places.Length
        * Math.Max(Scatter?.Count ?? 1, 0)
        * Math.Max(Repeat?.Count ?? 1, 0)
        * Math.Max(Around?.Count ?? 1, 0)
        * Mirror.Reflections().Count();

    protected abstract double CountCornersOfCopy();

    private static (string, Func<ContentNode, ContentReader, Shape>) Kind<T>(string key)
        where T : Shape => (key, (node, reader) => reader.Read<T>(node));

    private IEnumerable<Matrix4x4> Copies(int seed)
    {
        Matrix4x4[] single = [Matrix4x4.Identity];
        var form = Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation);
        return from place in Places
            from scattered in Scatter?.Poses(Position + place, seed) ?? single
            from repeated in Repeat?.Poses() ?? single
            from turned in Around?.Poses() ?? single
            select form * repeated * scattered * Matrix4x4.CreateTranslation(Position + place) * turned;
    }
}
