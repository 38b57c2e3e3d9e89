using Engine.Input;

namespace Engine.UI;

/// <summary>Gives each press to the nearest target under it, and to the joystick only when nothing else wants it.</summary>
internal sealed class PointerRouter
{
    private readonly HitFinder _finder = new();
    private readonly List<Component> _hits = [];
    private PointerTarget? _holder;

    public void Route(Controls controls)
    {
        var pointer = controls.PointerPosition;
        if (controls.WasInterrupted || controls.WasPointerPressed)
        {
            _holder?.LetGo();
        }

        if (controls.WasPointerPressed)
        {
            _holder = TargetAt<PointerTarget>(pointer);
            _holder?.Press(pointer);
        }

        if (_holder is { IsHeld: true })
        {
            _holder.Drag(pointer);
            if (!controls.IsPointerDown)
            {
                _holder.Release();
            }
        }
        else
        {
            // The button that ends a scene would otherwise keep all of it alive.
            _holder = null;
        }

        if (controls.Scroll != 0)
        {
            TargetAt<ScrollView>(pointer)?.Turn(controls.Scroll);
        }
    }

    public T? TargetAt<T>(Vector2 pointer)
        where T : PointerTarget
    {
        T? joystick = null;
        _finder.Find(pointer, _hits);
        foreach (var hit in _hits)
        {
            switch (hit)
            {
                case Joystick:
                    joystick ??= hit as T;
                    break;
                case T target:
                    return target;
                case Graphic { BlocksPointer: true }:
                    return joystick;
            }
        }

        return joystick;
    }
}
