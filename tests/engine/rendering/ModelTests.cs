/*
 * Builds meshes from one-line shape descriptions and checks them by quantities worked out from
 * their triangles: volume, area, bounds and counts. Build wraps the description in a model file
 * and loads it. The vertices are a plain list in which each three make a triangle, so Chunk(3)
 * yields the triangles and Front gives each one's direction and size. Faulty shapes are written to
 * a file with a known name instead, so that the message can be checked for it.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class ModelTests
{
    /// <summary>
    /// An L of area 2 + 1 = 3, which gives a volume of 6 at height 2. The same outline is also
    /// given in reverse, since the direction in which it is drawn must not turn the faces over.
    /// </summary>
    private const string Ell = "[[0, 0], [2, 0], [2, 1], [1, 1], [1, 2], [0, 2]]";
    private const string EllBackwards = "[[0, 2], [1, 2], [1, 1], [2, 1], [2, 0], [0, 0]]";

    /// <summary>
    /// The volumes follow from geometry: the box tapered to a point holds 1 x 3 x 1 / 3 = 1, the
    /// torus 2π² x 2 x 0.5² = 9.87, and the tube π x 0.2² times a centre line of 3 + π/2 + 3, as
    /// its bend has radius 1. The negative scale is there because mirroring reverses the corner
    /// order, which would turn the faces inwards if left alone.
    /// </summary>
    [Theory]
    [InlineData("box: [1, 2, 3]", 6)]
    [InlineData("box: 2, bevel: 0.1", 7.885)]
    [InlineData("box: [1, 3, 1], taper: 0", 1)]
    [InlineData("box: 1, position: [2, 0, 0], mirror: xz", 4)]
    [InlineData("box: 1, scale: [-2, 1, 1], rotation: [10, 20, 30]", 2)]
    [InlineData("cylinder: [1, 2], sides: 64", 6.28)]
    [InlineData("cylinder: [1, 2], sides: 64, hole: 0.5", 4.71)]
    [InlineData("cylinder: [1, 2], sides: 32, arc: 180", 3.14)]
    [InlineData("cone: [1, 3], sides: 64", 3.14)]
    [InlineData("lathe: [[0, 3], [1, 0]], sides: 64", 3.14)]
    [InlineData("ball: [1, 2, 1], sides: 48", 8.38)]
    [InlineData("ball: 1, sides: 48, slice: [0.5, 1], jitter: 0.005", 2.09)]
    [InlineData("torus: [2, 0.5], sides: 64, section: 48", 9.87)]
    [InlineData("torus: [2, 0.5], sides: 32, section: 48, arc: 90", 2.47)]
    [InlineData("tube: [[0, 0, 0], [0, -4, 0], [4, -4, 0]], radius: 0.2, round: 1, sides: 48", 0.95)]
    [InlineData("slab: " + Ell + ", height: 2", 6)]
    [InlineData("extrude: " + EllBackwards + ", depth: 2", 6)]
    [InlineData("slab: [4, 2], height: 1, round: 0.1, bevel: 0.02", 8)]
    public void A_solid_is_closed_and_faces_outwards(string shape, double volume)
    {
        using var loop = new TestLoop();

        var triangles = Build(loop, shape).Vertices.ToArray().Chunk(3).ToArray();

        // Each triangle spans a tetrahedron with the origin, whose signed volume is this product
        // over 6. Over a closed surface they add up to the volume, and the sum is positive only if
        // the faces point outwards. The 2 % of slack covers round shapes built from flat sides.
        Assert.Equal(
            volume,
            triangles.Sum(corners => Vector3.Dot(corners[0].Position, Front(corners)) / 6),
            volume / 50
        );
        // The face vectors of a closed surface cancel out, whereas a missing triangle would leave
        // its own vector as a remainder.
        Assert.True(triangles.Aggregate(Vector3.Zero, (sum, corners) => sum + Front(corners)).Length() < 1e-3f);
        // The factor lengthens the tiny cross products of small faces without turning them, before
        // the angle to the stored normal is taken.
        Assert.All(triangles, corners => Assert.True(Vectors.Angle(Front(corners) * 1e6f, corners[0].Normal) < 1));
    }

    /// <summary>
    /// The path is two strips of 5 x 2, and what its corner adds on the outside it loses on the
    /// inside, which leaves 20.
    /// </summary>
    [Theory]
    [InlineData("patch: " + Ell, 3)]
    [InlineData("patch: " + EllBackwards + ", mirror: x", 6)]
    [InlineData("blob: [1, 2], sides: 64", 6.28)]
    [InlineData("path: [[0, 0], [0, 5], [5, 5]], width: 2", 20)]
    [InlineData("shore: [2, 2], width: 1, round: 0", 15.64)]
    public void A_marking_lies_face_up_above_the_ground_and_casts_no_shadow(string shape, double area)
    {
        using var loop = new TestLoop();

        var mesh = Build(loop, shape);

        // Half the upward part of Front is the triangle's area seen from above. It is negative for
        // a face turned down, so such a face lowers the sum.
        Assert.Equal(area, mesh.Vertices.ToArray().Chunk(3).Sum(corners => Front(corners).Y / 2), area / 50);
        Assert.InRange(mesh.Bounds.Min.Y, 0.001f, 0.05f);
        Assert.Equal(0, mesh.CastingCount);
    }

    /// <summary>
    /// The numbers are the footprint's lowest x and z and then its highest. In the first row a box
    /// 2 wide at x = 1 covers 0 to 2, and copies at z = 0, 4 and 8 reach from -1 to 9. In the
    /// third, two copies over 90 degrees stand at both ends of the arc, at z = 3 and x = 3.
    /// </summary>
    [Theory]
    [InlineData("box: 2, position: [1, 0, 0], repeat: { count: 3, step: [0, 0, 4] }", 0, -1, 2, 9)]
    [InlineData("group: [{ box: 2, position: [0, 0, 3] }], repeat: { count: 3, rotation: 90 }", -1, -4, 4, 4)]
    [InlineData("box: 2, position: [0, 0, 3], around: { count: 2, arc: 90 }", -1, -1, 4, 4)]
    [InlineData("box: 2, places: [[5, 0, 0], [0, 0, -5]]", -1, -6, 6, 1)]
    [InlineData("group: [{ box: 1, position: [0, 0, 2] }], rotation: [0, 90, 0], scale: 2", 3, -1, 5, 1)]
    public void Copies_and_groups_land_where_they_are_told(string shape, float left, float near, float right, float far)
    {
        using var loop = new TestLoop();

        var (min, max) = Build(loop, shape).Bounds;

        Assert.True(Vector4.Distance(new(left, near, right, far), new(min.X, min.Z, max.X, max.Z)) < 1e-4f);
    }

    [Fact]
    public void A_scatter_keeps_to_its_area_and_is_the_same_every_time()
    {
        using var loop = new TestLoop();
        const string Pebbles = "box: 0.01, scatter: { count: 40, area: [10, 4], avoid: [[0, 0, 1.5]] }";

        var points = Build(loop, Pebbles).Vertices.ToArray();

        // A box has 12 triangles and so 36 corners.
        Assert.Equal(40 * 36, points.Length);
        // The area of 10 x 4 is centred on the origin, and the extra 0.1 leaves room for the box
        // around its point.
        Assert.All(points, v => Assert.True(v.Position is { X: > -5.1f and < 5.1f, Z: > -2.1f and < 2.1f }));
        Assert.All(points, v => Assert.True(v.Position.Length() > 1.4f));
        // Build writes a new file for each call, so equal points must come from the description
        // and not from the file's name.
        Assert.Equal(points, Build(loop, Pebbles).Vertices.ToArray());
        Assert.NotEqual(points, Build(loop, Pebbles + ", seed: 1").Vertices.ToArray());
    }

    /// <summary>
    /// Two boxes have 24 triangles. At height 1.5 the small one stands on the large one and loses
    /// only its underside, which leaves 22. At 0.5 its top is flush with the large one's top and
    /// stays visible, so 12 + 2 are left. An outer shape that is see-through, casts no shadow or
    /// sways hides nothing, and neither does a cylinder around a box in its hole.
    /// </summary>
    [Theory]
    [InlineData("box: 1", "box: 2", 12)]
    [InlineData("box: 1, position: [0, 1.5, 0]", "box: 2", 22)]
    [InlineData("box: 1, position: [0, 0.5, 0]", "box: 2", 14)]
    [InlineData("box: 1", "box: 2, color: ffffff 0.5", 24)]
    [InlineData("box: 1", "box: 2, shadow: false", 24)]
    [InlineData("box: 1", "box: 2, sway: 0.5", 24)]
    [InlineData("box: 0.5, position: [0, 1, 0]", "cylinder: [3, 2], sides: 4, hole: 0.5", 44)]
    public void Faces_that_another_shape_always_hides_are_left_out(string inner, string outer, int triangles)
    {
        using var loop = new TestLoop();

        Assert.Equal(triangles, Build(loop, $"group: [{{ {inner} }}, {{ {outer} }}]").Vertices.Length / 3);
    }

    [Fact]
    public void An_included_model_is_recoloured_and_its_glass_comes_last()
    {
        using var loop = new TestLoop();
        loop.Write("palette", "{ red: ff0000, blue: 0000ff }");
        loop.Write("models/lamp", "shapes: [{ box: 1, color: red 0.5 }, { box: 1, color: [red, ffffff] }]");

        var mesh = Build(loop, "model: models/lamp, recolor: { red: blue }, shade: 0");

        // The see-through box is described first but must follow the 36 corners of the solid one.
        Assert.Equal(36, mesh.SolidCount);
        Assert.All(
            mesh.Vertices[..36].ToArray(),
            vertex => Assert.Equal(vertex.Position.Y < 0 ? new Color(0, 0, 1) : Color.White, vertex.Color)
        );
        Assert.Equal(0.5f, mesh.Vertices[^1].Color.A, 0.01f);
    }

    [Theory]
    [InlineData("cube: 1", "expected a shape")]
    [InlineData("box: 1, sides: 3", "no field 'sides'")]
    [InlineData("cone: [1, 2], sides: 2", "sides is 3 to 256, not 2")]
    [InlineData("cone: [1, 2], sides: 100000", "sides is 3 to 256, not 100,000")]
    [InlineData("torus: [1, 0.2], section: 30000000", "section is 0 to 256, not 30,000,000")]
    [InlineData("box: 1, around: { count: 30000000 }", "copies of 'around' is 0 to 1,000, not 30,000,000")]
    [InlineData("box: 1, scatter: { count: -5 }", "copies of 'scatter' is 0 to 1,000, not -5")]
    [InlineData("slab: [[0, 0], [1, 1]]", "encloses an area")]
    [InlineData("model: models/bad", "contains itself")]
    public void A_faulty_shape_is_reported_with_its_file(string shape, string complaint)
    {
        using var loop = new TestLoop();
        loop.Write("models/bad", $"shapes: [{{ {shape} }}]");

        var error = Assert.Throws<ContentException>(() => ContentLibrary.Current.Load<Model>("models/bad"));

        Assert.Contains("models/bad.yaml", error.Message);
        Assert.Contains(complaint, error.Message);
    }

    /// <summary>Copies of copies, each within its bound, and copies of nothing that would be laid out all the same.</summary>
    [Theory]
    [InlineData("group: [{ group: [{ box: 1, around: { count: 900 } }], around: { count: 900 } }]")]
    [InlineData("group: [], places: [[0, 0, 0], [1, 0, 0]], repeat: { count: 1000 }, around: { count: 1000 }")]
    public void Copies_that_outgrow_a_model_are_refused_with_its_file_before_and_as_it_is_built(string shape)
    {
        // In the first row each count is below 1,000, but 900 x 900 boxes of 36 corners make over
        // 29 million. In the second, 2 x 1,000 x 1,000 empty copies exceed the limit without
        // having a single corner.
        using var loop = new TestLoop();
        loop.Write("models/bad", $"shapes:\n  - {{ {shape} }}\n");
        const string refusal = "models/bad.yaml:1: a model has at most 1,000,000 corners";

        Assert.StartsWith(refusal, Assert.Single(ContentLibrary.Current.FindFaults()));
        // Loading succeeds here, and the refusal comes only when the mesh is asked for.
        var model = ContentLibrary.Current.Load<Model>("models/bad");
        Assert.StartsWith(refusal, Assert.Throws<ContentException>(() => model.Mesh).Message);
    }

    private static Mesh Build(TestLoop loop, string shape) => loop.Load<Model>($"shapes: [{{ {shape} }}]").Mesh;

    /// <summary>
    /// The cross product of two edges, left unnormalized: it points out of the front and is twice
    /// as long as the triangle's area. The corners (0, 0, 0), (0, 0, 1), (1, 0, 0) give (0, 1, 0).
    /// </summary>
    private static Vector3 Front(Vertex[] corners) =>
        Vector3.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position);
}
