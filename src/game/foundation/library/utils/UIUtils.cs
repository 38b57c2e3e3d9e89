using Engine.Input;
using Engine.UI;
using Quarn.UUtils.Extensions;

namespace Quarn.UUtils;

/// <summary>Questions about what lies under the pointer in the interface.</summary>
public static class UIUtils
{
    public static bool IsPointerOverUI() => HitsUnderPointer().Count > 0;

    public static bool UIElementsTapped(LayerMask mask) =>
        HitsUnderPointer().Exists(hit => mask.IndexInMask(hit.SceneObject.Layer));

    /// <summary>Pixels as fractions of the screen's width and height.</summary>
    public static Vector2 AdjustWithScreenSize(Vector2 pixels) => pixels / Display.Size;

    private static List<Component> HitsUnderPointer()
    {
        var dispatcher =
            PointerDispatcher.Current ?? throw new InvalidOperationException("No pointer dispatcher is running.");
        List<Component> hits = [];
        dispatcher.HitsAt(Controls.Current.PointerPosition, hits);
        return hits;
    }
}
