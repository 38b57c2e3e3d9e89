namespace Engine.Rendering.Shapes;

/// <summary>A flat form that lies on the ground, just above the markings written before it, and casts no shadow.</summary>
internal abstract class Marking : Form
{
    protected override Vector3 JitterAxes => new(1f, 0f, 1f);

    protected override bool IsClosed => false;

    protected static List<Facet> FacingUp(List<Facet> facets) =>
        facets.ConvertAll(facet => (facet.Front.Y < 0f ? facet.Flipped : facet) with { Face = 0 });

    protected static Corner[] Row(Vector3[] points, float blend) =>
        Array.ConvertAll(points, point => new Corner(point, new Vector2(0f, blend)));

    protected override void AddCopy(MeshBuilder mesh, Brush brush)
    {
        var up = Vector3.TransformNormal(Vectors.Up, brush.Pose).Normalized();
        var lift = Matrix4x4.CreateTranslation(up * mesh.LayerHeight(this));
        base.AddCopy(mesh, brush with { Pose = brush.Pose * lift, Shadow = false, Shade = brush.Shade ?? 0f });
    }
}
