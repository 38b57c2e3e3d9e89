namespace Engine.Input;

/// <summary>The pointer and the keys as the host last reported them, and the stick's axes that follow from them.</summary>
public sealed class Controls
{
    private const string HorizontalAxis = "Horizontal";
    private const string VerticalAxis = "Vertical";

    /// <summary>The most presses and releases that one frame hands on in order: some thirty clicks.</summary>
    /// <remarks>Any beyond take the last one's place, so that the frame still ends in the state that they leave.</remarks>
    private const int MostChanges = 64;

    private readonly PointerChange[] _changes = new PointerChange[MostChanges];
    private int _changeCount;
    private bool _isPointerDown;
    private int _heldKeys;
    private int _pressedKeys;

    public static Controls Current => MainLoop.Current.Service<Controls>();

    /// <summary>Pixels from the bottom left of the screen.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>
    /// Each press and release is remembered, in order and at the pointer's place, until the next frame, which gives them
    /// on one by one: every click counts, however many come within a frame.
    /// </summary>
    public bool IsPointerDown
    {
        get => _isPointerDown;
        set
        {
            if (value != _isPointerDown)
            {
                var slot = Math.Min(_changeCount, MostChanges - 1);
                _changes[slot] = new PointerChange(PointerPosition, value);
                _changeCount = slot + 1;
            }

            WasPointerPressed |= value && !_isPointerDown;
            _isPointerDown = value;
        }
    }

    /// <summary>Notches of the wheel since the last frame; positive is away from the player.</summary>
    public float Scroll { get; set; }

    internal bool WasPointerPressed { get; private set; }

    /// <summary>The presses and releases of this frame, oldest first.</summary>
    internal ReadOnlySpan<PointerChange> PointerChanges => _changes.AsSpan(0, _changeCount);

    /// <summary>Whether the press under way was taken from the player, and so must not end in a click.</summary>
    internal bool WasInterrupted { get; private set; }

    internal List<char> Typed { get; } = [];

    internal Vector2 Stick { get; set; }

    internal Vector2 RawStick { get; set; }

    /// <summary>Where WASD and the arrows point, at most one long.</summary>
    internal Vector2 KeyDirection
    {
        get
        {
            var direction = new Vector2(
                Either(Key.D, Key.Right) - Either(Key.A, Key.Left),
                Either(Key.W, Key.Up) - Either(Key.S, Key.Down)
            );
            return direction == Vector2.Zero ? direction : Vector2.Normalize(direction);
        }
    }

    /// <summary>The stick's eased deflection along "Horizontal" or "Vertical", from -1 to 1.</summary>
    public float Axis(string name) => Along(Stick, name);

    /// <summary>The stick's deflection at this instant along "Horizontal" or "Vertical", from -1 to 1.</summary>
    public float RawAxis(string name) => Along(RawStick, name);

    public void SetKey(Key key, bool isDown)
    {
        if (isDown)
        {
            _pressedKeys |= Bit(key) & ~_heldKeys;
            _heldKeys |= Bit(key);
        }
        else
        {
            _heldKeys &= ~Bit(key);
        }
    }

    public void Type(char character) => Typed.Add(character);

    /// <summary>Lets go of the pointer and every key without clicking anything.</summary>
    public void ReleaseAll()
    {
        EndFrame();
        _isPointerDown = false;
        _heldKeys = 0;
        WasInterrupted = true;
    }

    internal bool WasPressed(Key key) => (_pressedKeys & Bit(key)) != 0;

    internal void EndFrame()
    {
        WasPointerPressed = false;
        WasInterrupted = false;
        _changeCount = 0;
        Scroll = 0;
        _pressedKeys = 0;
        Typed.Clear();
    }

    private float Either(Key first, Key second) => (_heldKeys & (Bit(first) | Bit(second))) != 0 ? 1 : 0;

    private static int Bit(Key key) => 1 << (int)key;

    private static float Along(Vector2 stick, string axis) =>
        axis switch
        {
            HorizontalAxis => stick.X,
            VerticalAxis => stick.Y,
            _ => throw new ArgumentException($"The stick has no axis called \"{axis}\".", nameof(axis)),
        };

    /// <summary>A press, or a release, and where the pointer was when it came.</summary>
    internal readonly record struct PointerChange(Vector2 Position, bool IsDown);
}
