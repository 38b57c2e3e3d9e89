namespace Quarn.UUtils;

/// <summary>A triangle whose corners follow three transforms.</summary>
public readonly record struct TransformTriangle(Transform PointA, Transform PointB, Transform PointC)
{
    public Triangle ToTriangle() => new(PointA.Position, PointB.Position, PointC.Position);
}
