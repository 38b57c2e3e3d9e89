using Engine.Injection;
using Engine.UI;

namespace Core.UI;

/// <summary>Resizes an element as it passes between the world and the screen overlay.</summary>
public sealed class OverlayWorldSizeTransferer : Component
{
    [Serialized]
    private UIRect _rectTransform = null!;

    /// <summary>Size in the world, in the design units of the element's own canvas.</summary>
    [Serialized]
    private Vector2 _worldSize;

    /// <summary>Size in units of the design canvas.</summary>
    [Serialized]
    private Vector2 _overlaySize;

    private UIRootProvider _uiRootProvider = null!;

    [Inject]
    public void Construct(UIRootProvider uiRootProvider) => _uiRootProvider = uiRootProvider;

    public void SetWorld() => SetSize(_worldSize);

    public void SetOverlay() => SetSize(_overlaySize * _uiRootProvider.RootUI.ScaleFactor);

    public void SetSize(Vector2 size) => _rectTransform.Size = size;
}
