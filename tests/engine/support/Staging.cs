/*
 * Creates objects with a single component and compares points by distance, naming both points when
 * they differ.
 */
namespace Engine.Tests.Support;

/// <summary>Puts things into a test's world and checks where they end up.</summary>
public static class Staging
{
    public static T Place<T>(Vector3 position = default)
        where T : Component, new()
    {
        // The position is set before the component is added, so its first callbacks already find
        // the object in place.
        var placed = new SceneObject(typeof(T).Name);
        placed.Transform.Position = position;
        return placed.Add<T>();
    }

    public static void AssertNear(Vector2 expected, Vector2 actual) =>
        AssertNear(expected.AsVector3(), actual.AsVector3());

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but found {actual}.");
}
