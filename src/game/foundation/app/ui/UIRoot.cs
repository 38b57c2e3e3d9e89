using Engine.UI;

namespace Core.UI;

/// <summary>The canvas under which a level's on-screen interface is built.</summary>
public sealed class UIRoot : Component
{
    [Serialized]
    private Canvas _rootCanvas = null!;

    /// <summary>Screen pixels per unit of the design canvas.</summary>
    public float ScaleFactor => _rootCanvas.ScaleFactor;

    public void Initialize() => SetEventSystem();

    public void EnableUI() => _rootCanvas.Enabled = true;

    public void DisableUI() => _rootCanvas.Enabled = false;

    private static void SetEventSystem()
    {
        if (PointerDispatcher.Current is null)
        {
            new SceneObject("EventSystem").Add<PointerDispatcher>();
        }
    }
}
