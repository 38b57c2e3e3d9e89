namespace Engine.Rendering.Shapes;

/// <summary>Copies spread evenly round an axis through the origin of the shape's group.</summary>
internal sealed class Around : ILoadedFromContent
{
    public int Count = 2;
    public AxisName Axis = AxisName.Y;

    /// <summary>Degrees from the first copy to the last, or 360 for a full ring.</summary>
    public float Arc = 360f;

    /// <summary>The three axes, as content writes them.</summary>
    public enum AxisName
    {
        X,
        Y,
        Z,
    }

    public void OnLoaded() =>
        ContentRules.RequireWithin(Count, 0, ContentRules.MostCopies, "the number of copies of 'around'");

    public IEnumerable<Matrix4x4> Poses()
    {
        var axis = Vector3.Zero;
        axis[(int)Axis] = 1f;
        var step = Arc / (Arc >= 360f ? Count : Math.Max(Count - 1, 1));
        for (var i = 0; i < Count; i++)
        {
            yield return Matrix4x4.CreateFromAxisAngle(axis, float.DegreesToRadians(step * i));
        }
    }
}
