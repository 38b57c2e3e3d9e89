using Engine.Input;

namespace Engine.UI;

/// <summary>A stick that appears wherever its rectangle is pressed; WASD and the arrows deflect it where it rests.</summary>
public sealed class Joystick : PointerTarget
{
    /// <summary>The ring that comes to the pointer, and returns to where the template has it.</summary>
    [Serialized]
    private UIRect _ring = null!;

    /// <summary>Centred in the ring.</summary>
    [Serialized]
    private UIRect _knob = null!;

    [Serialized]
    private FadeGroup? _fade;

    /// <summary>Design units of drag that give full deflection.</summary>
    [Serialized]
    private float _radius = 120;

    /// <summary>The share of the radius within which a drag counts for nothing.</summary>
    [Serialized]
    private float _deadZone = 0.1f;

    /// <summary>Seconds that the smoothed axes take from rest to full deflection.</summary>
    [Serialized]
    private float _smoothingSeconds = 0.08f;

    /// <summary>How strongly the stick shows while it is not in use, from 0 to 1.</summary>
    [Serialized]
    private float _restAlpha;

    /// <summary>Seconds to fade fully in or out.</summary>
    [Serialized]
    private float _fadeSeconds = 0.12f;

    private Vector2 _restPosition;
    private Vector2 _pressedAt;
    private Vector2 _drag;
    private bool _isAway;

    /// <summary>Screen pixels of drag that give full deflection.</summary>
    public float ScreenRadius => _radius * _ring.UnitSize;

    private static InputPass Input => MainLoop.Current.Service<InputPass>();

    internal void Steer(Controls controls)
    {
        var deflection = IsHeld ? _drag : Vector2.Zero;
        if (deflection.Length() <= _deadZone)
        {
            deflection = controls.KeyDirection;
        }

        var step = Clock.UnscaledDelta / MathF.Max(_smoothingSeconds, float.Epsilon);
        controls.RawStick = deflection;
        controls.Stick = Vectors.MoveTowards(controls.Stick.AsVector3(), deflection.AsVector3(), step).AsVector2();
        Show(IsHeld && deflection == Vector2.Zero ? _drag : controls.Stick, IsHeld || deflection != Vector2.Zero);
    }

    protected override void OnCreated() => _restPosition = _ring.AnchoredPosition;

    protected override void OnEnabled()
    {
        Input.Joystick = this;
        _fade?.Alpha = 0;
        _knob.AnchoredPosition = Vector2.Zero;
        ReturnToRest();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (Input.Joystick == this)
        {
            Input.Joystick = null;
            Controls.Current.Stick = Controls.Current.RawStick = Vector2.Zero;
        }
    }

    protected override void OnPressed(Vector2 pointer)
    {
        _pressedAt = pointer;
        _ring.Transform.Position = new Vector3(pointer, 0);
        _isAway = true;
    }

    protected override void OnDragged(Vector2 pointer)
    {
        var drag = (pointer - _pressedAt) / ScreenRadius;
        _drag = drag / MathF.Max(1, drag.Length());
    }

    private void Show(Vector2 deflection, bool isInUse)
    {
        if (_knob.AnchoredPosition != deflection * _radius)
        {
            _knob.AnchoredPosition = deflection * _radius;
        }

        // A stick that has been let go fades out where it is, rather than jumping home in plain view.
        var isLeaving = _isAway && !IsHeld;
        var alpha =
            isLeaving ? 0
            : isInUse ? 1
            : _restAlpha;
        _fade?.Alpha = Scalar.MoveTowards(_fade.Alpha, alpha, Clock.UnscaledDelta / _fadeSeconds);
        if (isLeaving && _fade is not { Alpha: > 0 })
        {
            ReturnToRest();
        }
    }

    private void ReturnToRest()
    {
        _ring.AnchoredPosition = _restPosition;
        _isAway = false;
    }
}
