namespace Quarn.UUtils;

/// <summary>Three points in space.</summary>
public readonly record struct Triangle(Vector3 PointA, Vector3 PointB, Vector3 PointC);
