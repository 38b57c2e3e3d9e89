using Engine.UI;

namespace Quarn.Widgets;

/// <summary>Scales the cells of the grid beside it, once, from the design screen to the real one.</summary>
public sealed class GridLayoutGroupFitter : Component
{
    /// <summary>The screen, in pixels, that the grid was laid out for.</summary>
    [Serialized]
    private Vector2 _screenSize = new(1080, 1920);

    protected override void OnCreated()
    {
        var grid = Get<GridLayout>();
        var scale = Display.Size / _screenSize;
        grid.CellSize *= scale;
        grid.Spacing *= scale;
    }
}
