namespace Engine.UI;

/// <summary>Turns anchors into shares of a rectangle, and shares into points.</summary>
public static class Anchors
{
    /// <summary>From (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public static Vector2 Share(this Anchor anchor) =>
        new(
            anchor switch
            {
                Anchor.Left or Anchor.TopLeft or Anchor.BottomLeft => 0,
                Anchor.Right or Anchor.TopRight or Anchor.BottomRight => 1,
                _ => 0.5f,
            },
            anchor switch
            {
                Anchor.Bottom or Anchor.BottomLeft or Anchor.BottomRight => 0,
                Anchor.Top or Anchor.TopLeft or Anchor.TopRight => 1,
                _ => 0.5f,
            }
        );

    public static Vector2 PointAt(this Area area, Vector2 share) => area.Min + area.Size * share;

    /// <summary>An area of the given size, pushed as far towards <paramref name="share"/> as stays inside.</summary>
    public static Area Align(this Area area, Vector2 size, Vector2 share)
    {
        var min = area.Min + (area.Size - size) * share;
        return new Area(min, min + size);
    }
}
