using Engine.Cameras;

namespace Core.Cameras;

/// <summary>The cameras through which the level and its interface are seen.</summary>
public interface IMainCamera
{
    Camera MainCamera { get; }

    Camera UICamera { get; }
}
