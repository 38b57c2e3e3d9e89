using Engine.Cameras;

namespace Engine.UI;

/// <summary>Shows the interface below it, over the screen or in the world.</summary>
/// <remarks>Inside another canvas it is a part of that one, and is drawn apart only if it has an order.</remarks>
public sealed class Canvas : Component
{
    /// <summary>The screen that the interface is designed for; all of it is in view at any window shape.</summary>
    private static readonly Vector2 DesignSize = new(1080, 1920);

    /// <summary>World units per design unit of a world canvas.</summary>
    [Serialized]
    private float _unitSize = 0.01f;

    private Canvases _canvases = null!;

    [Serialized]
    public CanvasSpace Space { get; private set; }

    /// <summary>Higher is drawn later. Every overlay is drawn after every world canvas.</summary>
    [Serialized]
    public int? Order { get; set; }

    /// <summary>Whether a world canvas turns to be seen flat from the camera.</summary>
    [Serialized]
    public bool FacesCamera { get; private set; }

    /// <summary>Whether a world canvas shows through whatever stands in front of it.</summary>
    [Serialized]
    public bool DrawsOverWorld { get; private set; } = true;

    /// <summary>The camera that a world canvas is clicked through; the main camera when there is none.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Screen pixels per design unit of an overlay; 1 for a world canvas.</summary>
    public float ScaleFactor => Space == CanvasSpace.Overlay ? OverlayScale : 1;

    /// <summary>A canvas without a rectangle of its own is given an empty one.</summary>
    internal UIRect Rect => field ??= Find<UIRect>() ?? SceneObject.Add<UIRect>();

    internal bool IsRoot => Rect.RootCanvas == this;

    internal Camera? Viewer => WorldCamera is { IsAlive: true } ? WorldCamera : Camera.Main;

    private static float OverlayScale => MathF.Min(Display.Width / DesignSize.X, Display.Height / DesignSize.Y);

    /// <summary>A world canvas that has been moved onto an overlay measures in screen pixels there.</summary>
    internal float UnitSizeWithin(UIRect? outer) =>
        (outer, Space) switch
        {
            (null, CanvasSpace.Overlay) => OverlayScale,
            (null, _) => _unitSize,
            ({ IsOnOverlay: true }, CanvasSpace.World) => 1,
            _ => outer.UnitSize,
        };

    protected override void OnCreated()
    {
        _canvases = Canvases.Current;
        Rect.Refresh();
    }

    protected override void OnEnabled()
    {
        // The window may have been resized while this was off.
        Rect.Refresh();
        _canvases.Live.Add(this);
    }

    protected override void OnDisabled() => _canvases.Live.Remove(this);
}
