namespace Engine.UI;

/// <summary>Raises <see cref="Clicked"/> when a press begins and ends on it.</summary>
public sealed class Button : PointerTarget, IFrameUpdate
{
    /// <summary>Seconds that the pressed and the disabled look take to come and go.</summary>
    private const float LookSeconds = 0.07f;

    /// <summary>Pixels that the pointer may stray and still click a button that has moved from under it.</summary>
    private const float StrayPixels = 12;

    /// <summary>Its size while held, as a share of its own. Only the drawing shrinks, so tweens are undisturbed.</summary>
    [Serialized]
    private float _pressedScale = 0.92f;

    [Serialized]
    private Color _pressedTint = new(0.9f, 0.9f, 0.9f, 1);

    [Serialized]
    private Color _disabledTint = new(0.72f, 0.72f, 0.76f, 1);

    private Vector2 _pressedAt;
    private bool _isArmed;
    private bool _isPointerOn;
    private float _pressedLook;
    private float _disabledLook;

    public event Action? Clicked;

    [Serialized]
    public bool IsInteractable { get; set; } = true;

    internal float ShownScale => Scalar.Lerp(1, _pressedScale, _pressedLook);

    internal Vector4 ShownTint =>
        Color.Lerp(Color.Lerp(Color.White, _pressedTint, _pressedLook), _disabledTint, _disabledLook).ToVector();

    private bool WouldClick => _isArmed && _isPointerOn && IsInteractable;

    public void OnFrame()
    {
        var step = Clock.UnscaledDelta / LookSeconds;
        _pressedLook = Scalar.MoveTowards(_pressedLook, IsHeld && WouldClick ? 1 : 0, step);
        _disabledLook = Scalar.MoveTowards(_disabledLook, IsInteractable ? 0 : 1, step);
    }

    protected override void OnEnabled() => (_pressedLook, _disabledLook) = (0, IsInteractable ? 0 : 1);

    protected override void OnPressed(Vector2 pointer) => (_pressedAt, _isArmed) = (pointer, IsInteractable);

    protected override void OnDragged(Vector2 pointer) =>
        _isPointerOn = Vector2.Distance(pointer, _pressedAt) <= StrayPixels || Rect.Covers(pointer);

    protected override void OnReleased()
    {
        if (WouldClick)
        {
            Guarded.Run(Clicked);
        }
    }
}
