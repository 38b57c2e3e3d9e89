/*
 * Places colliders and walking bodies at given points and walks a body for a stretch of time, so
 * that the physics tests can state their scenes in a few numbers.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Builds the boxes, trunks and bodies that the physics tests are staged with.</summary>
internal static class Solids
{
    public const float BodyRadius = 0.4f;

    public static BoxCollider Box(Vector3 position, Vector3 size, Vector3 euler = default)
    {
        var box = Staging.Place<BoxCollider>(position);
        box.Size = size;
        box.Transform.Rotation = Rotations.FromEuler(euler);
        return box;
    }

    /// <summary>
    /// The top face lies at Y = 0.
    /// </summary>
    public static BoxCollider Floor() => Box(new(0, -0.5f, 0), new(100, 1, 100));

    public static CapsuleCollider Trunk(Vector3 position, float radius) => Stand<CapsuleCollider>(position, radius);

    public static WalkingBody Body(Vector3 position = default) => Stand<WalkingBody>(position, BodyRadius);

    /// <summary>
    /// Rounds to whole frames, so that a quotient such as 59.999 still gives 60; less than half a
    /// frame gives none. The loop steps first and the body moves after it, so a step sees where the
    /// body got to in the frame before.
    /// </summary>
    public static void Walk(
        this TestLoop loop,
        WalkingBody body,
        Vector3 velocity,
        float seconds,
        float frame = 1 / 60f
    )
    {
        for (var i = 0; i < MathF.Round(seconds / frame); i++)
        {
            loop.Step(1, frame);
            body.Walk(velocity);
        }
    }

    private static T Stand<T>(Vector3 position, float radius)
        where T : CapsuleCollider, new()
    {
        var capsule = Staging.Place<T>(position);
        capsule.Radius = radius;
        // Lifts the capsule by 1 above its transform, so the position given is near its foot
        // instead of its middle.
        capsule.Center = Vectors.Up;
        return capsule;
    }
}
