using Engine.Cameras;
using Engine.UI;
using Whistlestop.Gpu;

namespace Whistlestop.UI;

/// <summary>Draws the canvases over a finished frame: those in the world first, then the overlays.</summary>
internal sealed class InterfacePainter : IDisposable
{
    private readonly DrawOrder _order = new();
    private readonly QuadBatch _batch = new();
    private readonly ImagePainter _images;
    private readonly LabelPainter _labels;
    private readonly uint[] _specimens;

    public InterfacePainter(GpuStore store, string contentFolder)
    {
        _images = new ImagePainter(_batch, store);
        var typeface = new Typeface(Path.Combine(contentFolder, "fonts", "LilitaOne.ttf"));
        _labels = new LabelPainter(_batch, typeface);
        _specimens =
        [
            typeface.Texture,
            Raylib_cs.Rlgl.GetTextureIdDefault(),
            .. store.Specimens.Select(specimen => store.TextureOf(specimen, repeats: false)),
        ];
    }

    /// <summary>Drivers finish a shader only when it first draws, so each kind of quad is tried once, shrunk to a point.</summary>
    public void Rehearse()
    {
        var square = new Area(Vector2.Zero, Vector2.One);
        (_batch.ToClip, _batch.Window) = (Matrix4x4.CreateScale(0), null);
        foreach (var texture in _specimens)
        {
            foreach (var testsDepth in (ReadOnlySpan<bool>)[false, true])
            {
                _batch.TestsDepth = testsDepth;
                _batch.Add(square, square, texture, Vector4.One);
            }
        }
    }

    /// <summary>Call after the world has been drawn, while its depth is still in the frame buffer.</summary>
    public void Draw()
    {
        var camera = Camera.Main;
        var fromWorld = camera is null ? default : camera.ViewMatrix * camera.ProjectionMatrix;
        var fromScreen = Matrix4x4.CreateScale(new Vector3(new Vector2(2) / Display.Size, 0));
        fromScreen.Translation = new Vector3(-1, -1, 0);

        foreach (var element in _order.Collect())
        {
            var isOnOverlay = element.Rect.IsOnOverlay;
            if (element.Component is not Graphic graphic || (!isOnOverlay && camera is null))
            {
                continue;
            }

            _batch.ToClip = element.ToWorld * (isOnOverlay ? fromScreen : fromWorld);
            _batch.TestsDepth = !isOnOverlay && !element.DrawsOverWorld;
            _batch.Window = element.Window?.ScreenArea;
            switch (graphic)
            {
                case Image image:
                    _images.Draw(image, element.Rect.Area, element.Tint);
                    break;
                case Label label:
                    _labels.Draw(label, element.Rect.Area, element.Tint);
                    break;
            }
        }

        _batch.Flush();
    }

    public void Dispose()
    {
        _labels.Dispose();
        _batch.Dispose();
    }
}
