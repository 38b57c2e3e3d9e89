namespace Engine.Navigation;

/// <summary>What is known about one square of the route grid.</summary>
internal struct GridCell
{
    /// <summary>Whether the ground has been looked at since it last changed here.</summary>
    public bool IsSurveyed;

    public bool IsOpen;
    public float Height;

    /// <summary>The number of the last search to get here, to which the fields below belong.</summary>
    public int Search;

    /// <summary>Squares walked from the search's start.</summary>
    public float Cost;

    public bool IsSettled;
    public GridSquare CameFrom;
}
