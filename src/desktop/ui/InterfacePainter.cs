using Engine.Cameras;
using Engine.UI;
using Whistlestop.Gpu;

namespace Whistlestop.UI;

/// <summary>Draws the canvases over a finished frame: those in the world first, then the overlays.</summary>
internal sealed class InterfacePainter : IDisposable
{
    /// <summary>The size of the screen that the interface is designed for, which every overlay scales to fit.</summary>
    private static readonly Vector2 DesignSize = new(1080, 1920);

    private static readonly Area Whole = new(Vector2.Zero, Vector2.One);

    /// <summary>The game's panels: deep blue, three quarters opaque.</summary>
    private static readonly Color Panel = new(0x1f / 255f, 0x26 / 255f, 0x4a / 255f, 0.75f);

    private static readonly Color Ink = new(0x23 / 255f, 0x2a / 255f, 0x55 / 255f);

    // The host's own lines, in design units.
    private static readonly LabelPainter.TextStyle NoticeStyle = new(
        32,
        new Vector2(0.5f),
        new Color(1, 1, 1, 0.9f),
        0,
        Ink,
        Vector2.Zero,
        Ink
    );

    private static readonly LabelPainter.TextStyle FailureStyle = new(
        52,
        new Vector2(0.5f),
        Color.White,
        4,
        Ink,
        new Vector2(0, -4),
        Ink
    );

    /// <summary>Design units kept clear at either side of the host's lines.</summary>
    private const float SideRoom = 60;

    /// <summary>Design units from the bottom of the screen to a notice's last line.</summary>
    private const float NoticeFoot = 24;

    // Pixels a line high, the least that each of the host's lines shrinks to in a window that is wide and low.
    private const float LeastNoticePixels = 14;
    private const float LeastFailurePixels = 20;

    /// <summary>The widest that a notice's lines may grow, in font sizes.</summary>
    private const float NoticeWidth = 48;

    private readonly DrawOrder _order = new();
    private readonly QuadBatch _batch = new();
    private readonly ImagePainter _images;
    private readonly LabelPainter _labels;
    private readonly uint[] _specimens;

    /// <summary>Plain white, for the host's own backings.</summary>
    private readonly uint _blank = Raylib_cs.Rlgl.GetTextureIdDefault();

    private (string Text, float Width, (string Lines, int Count, float Widest) Answer)? _wrapped;

    /// <param name="font">The game's font, from <see cref="EngraveFont"/>.</param>
    public InterfacePainter(GpuStore store, Typeface.Engraving font)
    {
        _images = new ImagePainter(_batch, store);
        var typeface = new Typeface(font);
        _labels = new LabelPainter(_batch, typeface);
        _specimens =
        [
            typeface.Texture,
            Raylib_cs.Rlgl.GetTextureIdDefault(),
            .. store.Specimens.Select(specimen => store.TextureOf(specimen, repeats: false)),
        ];
    }

    /// <summary>Reads the game's font and engraves its letters, which needs no window.</summary>
    /// <exception cref="ContentException">The font cannot be read.</exception>
    public static Typeface.Engraving EngraveFont(string contentFolder) =>
        Typeface.Engraving.Of(Path.Combine(contentFolder, "fonts", "LilitaOne.ttf"));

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

    /// <summary>Draws a notice small at the foot of the screen, clear of the joystick, the panels and the strip.</summary>
    public void DrawNotice(string text)
    {
        text = Printable(text);
        var unit = UnitSize;
        var style = Scaled(NoticeStyle, MathF.Max(unit, LeastNoticePixels / NoticeStyle.FontSize));
        var size = style.FontSize;
        var (lines, count, widest) = Wrap(
            text,
            MathF.Min(Display.Width - 2 * SideRoom * unit, NoticeWidth * size) / size
        );
        var corner = new Vector2((Display.Width - widest * size) / 2, NoticeFoot * unit);
        var area = new Area(corner, corner + new Vector2(widest * size, count * size));
        var margin = new Vector2(size / 2, size / 4);
        OnScreen();
        _batch.Add(new Area(area.Min - margin, area.Max + margin), Whole, _blank, (Panel with { A = 0.6f }).ToVector());
        _labels.Draw(lines, area, style, Vector4.One);
        _batch.Flush();
    }

    /// <summary>Draws the line that the game gave up on over a dimmed frame, across the middle of the screen.</summary>
    public void DrawFailure(string text)
    {
        text = Printable(text);
        var unit = UnitSize;
        var style = Scaled(FailureStyle, MathF.Max(unit, LeastFailurePixels / FailureStyle.FontSize));
        var size = style.FontSize;
        var side = SideRoom * unit;
        var (lines, count, _) = Wrap(text, (Display.Width - 2 * side) / size);
        var (bottom, top) = ((Display.Height - count * size) / 2, (Display.Height + count * size) / 2);
        OnScreen();
        _batch.Add(new Area(Vector2.Zero, Display.Size), Whole, _blank, Panel.ToVector());
        var band = new Area(new Vector2(0, bottom - size), new Vector2(Display.Width, top + size));
        _batch.Add(band, Whole, _blank, Panel.ToVector());
        _labels.Draw(
            lines,
            new Area(new Vector2(side, bottom), new Vector2(Display.Width - side, top)),
            style,
            Vector4.One
        );
        _batch.Flush();
    }

    /// <summary>The host's line as it is drawn: control characters escaped, as in the log, and every letter ready.</summary>
    private string Printable(string text)
    {
        text = Log.Printable(text);
        _labels.Cover(text);
        return text;
    }

    private static LabelPainter.TextStyle Scaled(LabelPainter.TextStyle style, float scale) =>
        style with
        {
            FontSize = style.FontSize * scale,
            Outline = style.Outline * scale,
            Shadow = style.Shadow * scale,
        };

    private static float UnitSize => MathF.Min(Display.Width / DesignSize.X, Display.Height / DesignSize.Y);

    private void OnScreen()
    {
        var fromScreen = Matrix4x4.CreateScale(new Vector3(new Vector2(2) / Display.Size, 0));
        fromScreen.Translation = new Vector3(-1, -1, 0);
        (_batch.ToClip, _batch.TestsDepth, _batch.Window) = (fromScreen, false, null);
    }

    /// <summary>Breaks text into lines no wider than the given width in font sizes.</summary>
    /// <remarks>The last answer is kept, since the same line is drawn frame after frame.</remarks>
    private (string Lines, int Count, float Widest) Wrap(string text, float width)
    {
        if (_wrapped is var (known, knownWidth, answer) && known == text && knownWidth == width)
        {
            return answer;
        }

        answer = LineBreaks.Wrap(text, width, _labels.WidthOf);
        _wrapped = (text, width, answer);
        return answer;
    }

    public void Dispose()
    {
        _labels.Dispose();
        _batch.Dispose();
    }
}
