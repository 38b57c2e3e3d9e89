namespace Engine.Navigation;

/// <summary>The address of one square of the route grid.</summary>
internal readonly record struct GridSquare(int X, int Z)
{
    /// <summary>World units along a side.</summary>
    public const float Size = 0.4f;

    /// <summary>The middle of the square, at height zero.</summary>
    public Vector3 Center => new((X + 0.5f) * Size, 0, (Z + 0.5f) * Size);

    public static GridSquare At(Vector3 place) =>
        new((int)MathF.Floor(place.X / Size), (int)MathF.Floor(place.Z / Size));

    public GridSquare Offset(int x, int z) => new(X + x, Z + z);
}
