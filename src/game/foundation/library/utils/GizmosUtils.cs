/*
 * Draws a box as twelve lines: a ring around the bottom, the same ring raised by the box's height,
 * and four uprights joining them.
 */
namespace Quarn.UUtils;

/// <summary>Shapes drawn with the engine's debug lines.</summary>
public static class GizmosUtils
{
    public static void DrawBounds(Bounds b, Color color)
    {
        var rise = Vectors.Up * b.Size.Y;
        // The corners go round the rectangle, so neighbours in the list share an edge; another
        // order would make DrawRing draw diagonals.
        ReadOnlySpan<Vector3> bottom =
        [
            b.Min,
            b.Min with
            {
                X = b.Max.X,
            },
            b.Max with
            {
                Y = b.Min.Y,
            },
            b.Min with
            {
                Z = b.Max.Z,
            },
        ];

        DrawRing(bottom, Vector3.Zero, color);
        DrawRing(bottom, rise, color);
        foreach (var corner in bottom)
        {
            DebugLines.Draw(corner, corner + rise, color);
        }
    }

    private static void DrawRing(ReadOnlySpan<Vector3> corners, Vector3 offset, Color color)
    {
        for (var i = 0; i < corners.Length; i++)
        {
            // The remainder closes the ring: with four corners, the last line runs from 3 back to
            // 0.
            DebugLines.Draw(corners[i] + offset, corners[(i + 1) % corners.Length] + offset, color);
        }
    }
}
