/*
 * Answers in two passes: the physics world's index supplies colliders whose bounds meet the
 * query's, then each one's layer and exact shape decide. The first pass also catches up with moved
 * or resized colliders, so answers need not wait for a fixed step. The world reuses its candidate
 * list, so no other query may run while looping over it.
 */
namespace Engine.Physics;

/// <summary>Asks which colliders, triggers included, are in a place right now.</summary>
public static class Queries
{
    /// <summary>Replaces the results with the colliders that touch a sphere, nearest surface first.</summary>
    public static void OverlapSphere(Vector3 center, float radius, LayerMask mask, List<Collider> results)
    {
        results.Clear();
        foreach (var collider in PhysicsWorld.Current.Within(RoundedBox.Sphere(center, radius).Bounds))
        {
            if (!mask.Contains(collider.SceneObject.Layer))
            {
                continue;
            }

            // Zero or less when the center is inside the collider, which puts such colliders
            // first.
            var distance = collider.Shape.GapTo(center).Distance;
            if (distance > radius)
            {
                continue;
            }

            // Keeps the list sorted: with gaps of 0.2 and 0.9 listed, 0.5 steps past 0.9 and goes
            // in at index 1.
            var place = results.Count;
            while (place > 0 && results[place - 1].Shape.GapTo(center).Distance > distance)
            {
                place--;
            }

            results.Insert(place, collider);
        }
    }

    /// <summary>Finds the first collider along a ray, passing over any that the ray starts inside.</summary>
    public static bool Raycast(Ray ray, float length, LayerMask mask, out RayHit hit)
    {
        hit = default;
        // The shape's raycast needs a unit direction, which also makes distances world units.
        ray = new Ray(ray.Origin, ray.Direction.Normalized());
        foreach (var collider in Along(ray, length))
        {
            if (Hits(collider, ray, length, mask, out var nearer))
            {
                hit = nearer;
                // Later colliders now count only if at least as near, so the last hit is the
                // nearest.
                length = nearer.Distance;
            }
        }

        return hit.Collider is not null;
    }

    /// <summary>Finds every collider along a ray, nearest first.</summary>
    public static RayHit[] RaycastAll(Ray ray, float length, LayerMask mask)
    {
        var hits = new List<RayHit>();
        ray = new Ray(ray.Origin, ray.Direction.Normalized());
        foreach (var collider in Along(ray, length))
        {
            if (Hits(collider, ray, length, mask, out var hit))
            {
                hits.Add(hit);
            }
        }

        return [.. hits.OrderBy(hit => hit.Distance)];
    }

    /// <summary>
    /// Boxes in the whole ray, so a slanting one also brings in colliders far from it.
    /// </summary>
    private static List<Collider> Along(Ray ray, float length) =>
        PhysicsWorld.Current.Within(new Bounds(ray.Origin, ray.Origin).Including(ray.At(length)));

    private static bool Hits(Collider collider, Ray ray, float length, LayerMask mask, out RayHit hit)
    {
        if (
            mask.Contains(collider.SceneObject.Layer)
            && collider.Shape.Raycast(ray, length, out var distance, out var normal)
        )
        {
            hit = new RayHit(ray.At(distance), normal, distance, collider);
            return true;
        }

        hit = default;
        return false;
    }
}
