namespace Engine.UI;

/// <summary>A window onto taller content, moved by dragging or by the wheel.</summary>
public sealed class ScrollView : PointerTarget, IFrameUpdate
{
    [Serialized]
    private UIRect? _content;

    /// <summary>Design units per notch of the wheel.</summary>
    [Serialized]
    private float _wheelStep = 90;

    private Vector2 _lastPointer;

    /// <summary>From 0, showing the bottom of the content, to 1, showing its top.</summary>
    public float VerticalPosition
    {
        get;
        set
        {
            field = Scalar.Clamp01(value);
            PlaceContent();
        }
    } = 1;

    private float Overflow => _content is null ? 0 : MathF.Max(0, _content.Area.Height - Rect.Area.Height);

    // The content may have grown or shrunk.
    public void OnFrame() => PlaceContent();

    internal void Turn(float notches) => Raise(-notches * _wheelStep);

    protected override void OnPressed(Vector2 pointer) => _lastPointer = pointer;

    protected override void OnDragged(Vector2 pointer)
    {
        var pixelsPerUnit = Rect.ToScreen(Vector2.UnitY).Y - Rect.ToScreen(Vector2.Zero).Y;
        if (pixelsPerUnit > 0)
        {
            Raise((pointer.Y - _lastPointer.Y) / pixelsPerUnit);
        }

        _lastPointer = pointer;
    }

    private void Raise(float units)
    {
        if (Overflow > 0)
        {
            VerticalPosition -= units / Overflow;
        }
    }

    private void PlaceContent()
    {
        if (_content is null)
        {
            return;
        }

        var top = _content.Transform.LocalPosition.Y / Rect.UnitSize + _content.Area.Max.Y;
        var rise = Rect.Area.Max.Y + Overflow * (1 - VerticalPosition) - top;
        if (MathF.Abs(rise) > 0.01f)
        {
            _content.AnchoredPosition += new Vector2(0, rise);
        }
    }
}
