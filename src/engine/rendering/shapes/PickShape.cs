/*
 * Draws one listed shape per copy from the copy's seed, so rebuilding repeats the choice.
 */
namespace Engine.Rendering.Shapes;

/// <summary>One of several shapes, chosen afresh for each copy.</summary>
internal sealed class PickShape : Shape, ILoadedFromContent
{
    public Shape[] Pick = [];

    public void OnLoaded() => ContentRules.Require(Pick.Length > 0, "a pick needs shapes to choose from");

    /// <summary>
    /// The share stays below 1, which keeps the index in range: 0.7 of 4 shapes gives 2.
    /// </summary>
    protected override void AddCopy(MeshBuilder mesh, Brush brush) =>
        Pick[(int)(Noise.Share(brush.Seed, -1) * Pick.Length)].AddTo(mesh, brush);

    /// <summary>
    /// The largest choice, so the count is an upper bound whichever is drawn.
    /// </summary>
    protected override double CountCornersOfCopy() => Pick.Max(shape => shape.CountCorners());
}
