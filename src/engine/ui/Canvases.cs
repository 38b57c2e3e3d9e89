using Engine.Input;

namespace Engine.UI;

/// <summary>Keeps a loop's canvases fitted to the screen, turned to the camera and laid out.</summary>
internal sealed class Canvases : FramePass
{
    /// <summary>Nested layouts settle in a pass per level; the limit stops two that feed each other.</summary>
    private const int MostLayoutPasses = 8;

    private readonly List<Layout> _stale = [];
    private Vector2 _screenSize = Display.Size;

    public Canvases()
    {
        // Whatever can be seen can be pressed, so input starts with the first canvas.
        MainLoop.Current.Service<InputPass>();
    }

    public static Canvases Current => MainLoop.Current.Service<Canvases>();

    public override FramePhase Phase => FramePhase.Layout;

    /// <summary>In the order in which they were enabled.</summary>
    public List<Canvas> Live { get; } = [];

    public void Schedule(Layout layout) => _stale.Add(layout);

    public override void Run()
    {
        var wasResized = _screenSize != Display.Size;
        _screenSize = Display.Size;
        foreach (var canvas in Live)
        {
            if (wasResized)
            {
                canvas.Rect.Refresh();
            }

            if (canvas.FacesCamera && !canvas.Rect.IsOnOverlay && canvas.Viewer is { } camera)
            {
                canvas.Transform.Rotation = camera.Transform.Rotation;
            }
        }

        ArrangeStaleLayouts();
    }

    private void ArrangeStaleLayouts()
    {
        for (var pass = 0; pass < MostLayoutPasses && _stale.Count > 0; pass++)
        {
            var count = _stale.Count;
            for (var i = 0; i < count; i++)
            {
                _stale[i].Arrange();
            }

            _stale.RemoveRange(0, count);
        }
    }
}
