namespace Engine.Rendering.Shapes;

/// <summary>Another model's shapes, perhaps in other colours.</summary>
internal sealed class IncludedModel : Shape
{
    public Model Model = null!;

    /// <summary>New colours, by the name of the colour that each replaces.</summary>
    public Dictionary<string, Swatch> Recolor = [];

    protected override void AddCopy(MeshBuilder mesh, Brush brush) =>
        mesh.Add(Model.Shapes, brush with { Swaps = [Recolor, .. brush.Swaps] });

    protected override double CountCornersOfCopy() => Model.Shapes.Sum(shape => shape.CountCorners());
}
