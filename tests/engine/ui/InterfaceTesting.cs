using Engine.Cameras;

namespace Engine.Tests.UI;

/// <summary>What the interface's tests do again and again.</summary>
internal static class InterfaceTesting
{
    public static T At<T>(this SceneObject root, string path)
        where T : class => root.Transform.FindDescendant(path)!.Get<T>();

    /// <summary>Ten units in front of the origin, looking at it.</summary>
    public static Camera AddCamera(this TestLoop loop) =>
        loop.Copy("{ position: [0, 0, -10], components: { Camera: { isMain: true } } }").Get<Camera>();
}
