using Core.Cameras;
using Engine.Injection;

namespace Core.UI;

/// <summary>Keeps an element in the world flat to the level's camera.</summary>
public sealed class WorldSpaceCameraLookAt : Component, IFrameUpdate
{
    private IMainCamera _mainCamera = null!;

    [Inject]
    public void Construct(IMainCamera mainCamera) => _mainCamera = mainCamera;

    public void Enable() => Enabled = true;

    public void Disable() => Enabled = false;

    public void OnFrame() => Transform.Forward = _mainCamera.MainCamera.Transform.Forward;
}
