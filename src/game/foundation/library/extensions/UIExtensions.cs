using Engine.UI;

namespace Quarn.UUtils.Extensions;

/// <summary>Operations on scroll views.</summary>
public static class UIExtensions
{
    /// <summary>Scrolls to the row of the grid in which an element stands.</summary>
    public static void SetVerticalViewToGridLayoutElement(this ScrollView scroll, GridLayout layout, Transform? to)
    {
        if (to is null)
        {
            return;
        }

        var rows = layout.Transform.Children.Count / layout.CellsPerRow;
        var row = to.SiblingIndex / layout.CellsPerRow;
        scroll.VerticalPosition = 1 - Scalar.InverseLerp(0, rows, row);
    }
}
