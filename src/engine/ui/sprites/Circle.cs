namespace Engine.UI;

/// <summary>A disc or, when soft, a glow.</summary>
public sealed class Circle : FlatShape
{
    /// <summary>Design units; as large as fits unless given.</summary>
    public float? Radius;

    private protected override (Area, Func<Vector2, float>) Trace(Vector2 room)
    {
        var radius = Radius ?? RadiusWithin(room);
        return (Around(new Vector2(radius)), point => point.Length() - radius);
    }
}
