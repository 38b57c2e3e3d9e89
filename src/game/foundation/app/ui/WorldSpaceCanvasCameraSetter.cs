using Core.Cameras;
using Engine.Injection;
using Engine.UI;

namespace Core.UI;

/// <summary>Gives the world-space canvas beside it the level's interface camera.</summary>
public sealed class WorldSpaceCanvasCameraSetter : Component
{
    private IMainCamera _mainCamera = null!;
    private Canvas _canvas = null!;

    [Inject]
    public void Construct(IMainCamera mainCamera)
    {
        _mainCamera = mainCamera;
        _canvas = Get<Canvas>();
    }

    protected override void OnCreated() => _canvas.WorldCamera = _mainCamera.UICamera;
}
