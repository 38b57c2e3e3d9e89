namespace Engine.Physics;

/// <summary>Where a ray met a collider; the default value is a miss.</summary>
public readonly record struct RayHit(Vector3 Point, Vector3 Normal, float Distance, Collider? Collider)
{
    public Transform? Transform => Collider?.Transform;
}
