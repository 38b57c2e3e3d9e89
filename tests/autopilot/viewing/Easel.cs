/*
 * Lays out flat things on one screen canvas that is created with the instance. TryShow puts a copy
 * of an interface template on it, unless the template brings its own canvas, and Show fills it
 * with a grid of captioned sprites. The backdrop is separate and has a canvas of its own.
 */
using Engine.UI;

namespace Autopilot.Viewing;

/// <summary>Shows what is flat: interface templates as they lie on the screen, and sprites on a contact sheet.</summary>
internal sealed class Easel
{
    /// <summary>The share of a cell's height that its caption takes.</summary>
    private const float CaptionShare = 0.12f;

    /// <summary>
    /// Together with the caption this takes 0.92 of the height, which leaves a gap between the two.
    /// </summary>
    private const float PictureShare = 0.8f;

    private readonly Canvas _screen = new SceneObject("Screen").Add<Canvas>();

    /// <summary>Fills the window behind everything else, for when there is no world to be seen.</summary>
    public static void AddBackdrop()
    {
        var backdrop = new SceneObject("Backdrop");
        // The lowest possible order keeps it behind every other canvas.
        backdrop.Add<Canvas>().Order = int.MinValue;
        backdrop.Add<Image>().Color = new Color(0.5f, 0.76f, 0.4f);
    }

    /// <returns>Whether the template was a flat one.</returns>
    public bool TryShow(Template template)
    {
        if (template.FindComponentType<UIRect>() is null && template.FindComponentType<Canvas>() is null)
        {
            return false;
        }

        var copy = template.CopyForShow();
        var canvas = copy.Find<Canvas>();
        // A canvas that stands in the world is not flat: its copy is switched off and the answer
        // is false.
        copy.Active = canvas is not { Space: CanvasSpace.World };
        if (canvas is null)
        {
            // Without a canvas of its own, the copy needs the shared one as its parent.
            copy.Transform.SetParent(_screen.Transform);
        }

        return copy.Active;
    }

    public void Show(List<Sprite> sprites, int? columns)
    {
        // Makes cells roughly square unless the columns are given: 10 sprites at an aspect of
        // 0.5625 give the root of 5.625, about 2.4, so 3 columns and 4 rows.
        var perRow = Math.Max(columns ?? (int)MathF.Ceiling(MathF.Sqrt(sprites.Count * Display.Aspect)), 1);
        // No more columns than sprites, yet at least one, so that an empty list does not divide by
        // zero.
        perRow = Math.Min(perRow, Math.Max(sprites.Count, 1));
        var cells = new Vector2(perRow, MathF.Max(1, MathF.Ceiling((float)sprites.Count / perRow)));
        var whole = _screen.Get<UIRect>().Area.Size;
        var size = whole / cells;
        var grid = AddRect(_screen.Transform, whole, Vector2.Zero).Add<GridLayout>();
        (grid.CellsPerRow, grid.CellSize) = (perRow, size);
        foreach (var sprite in sprites)
        {
            var cell = AddRect(grid.Transform, size, Vector2.Zero).Transform;
            // Moved by half the caption's share, to centre it in the space the caption leaves.
            // Only sprites without a slice keep their aspect; sliced ones stretch to fill.
            var picture = AddRect(cell, size * PictureShare, new Vector2(0, size.Y * CaptionShare / 2)).Add<Image>();
            (picture.Sprite, picture.KeepsAspect) = (sprite, sprite.Slice == Vector2.Zero);

            var caption = AddRect(cell, size, Vector2.Zero).Add<Label>();
            (caption.Text, caption.Alignment) = (sprite.Name, Anchor.Bottom);
            // Small cells shrink the caption to its share; large ones leave the label's own font
            // size.
            caption.FontSize = MathF.Min(size.Y * CaptionShare, caption.FontSize);
            caption.Outline = caption.FontSize / 12;
        }
    }

    private static SceneObject AddRect(Transform parent, Vector2 size, Vector2 position)
    {
        var child = new SceneObject("Rect");
        child.Transform.SetParent(parent, keepWorldPose: false);
        var rect = child.Add<UIRect>();
        (rect.Size, rect.AnchoredPosition) = (size, position);
        return child;
    }
}
