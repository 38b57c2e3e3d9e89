/*
 * Draws the lines in DebugLines.All as one batch seen through the camera, swapping in its matrices
 * and putting the earlier ones back.
 */
using Engine.Cameras;
using Rlgl = Raylib_cs.Rlgl;

namespace Whistlestop.Drawing;

/// <summary>Draws this frame's debug lines over the world.</summary>
internal static class DebugLinePainter
{
    public static void Draw(Camera camera)
    {
        var lines = DebugLines.All;
        if (lines.Count == 0)
        {
            return;
        }

        var (projection, view) = (Rlgl.GetMatrixProjection(), Rlgl.GetMatrixModelview());
        // System.Numerics lays a matrix out for row vectors, so both are transposed for Rlgl.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.ProjectionMatrix));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.ViewMatrix));
        Rlgl.Begin(Raylib_cs.DrawMode.Lines);
        for (var i = 0; i < lines.Count; i++)
        {
            var (from, to, color) = lines[i];
            Rlgl.Color4f(color.R, color.G, color.B, color.A);
            Rlgl.Vertex3f(from.X, from.Y, from.Z);
            Rlgl.Vertex3f(to.X, to.Y, to.Z);
        }

        Rlgl.End();
        // Rlgl only buffers vertices until this call, so it must come before the old matrices
        // return.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
    }
}
