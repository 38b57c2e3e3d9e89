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
        if (controls.WasInterrupted)
        {
            _holder?.LetGo();
        }

        // Each press and release of the frame but the last goes on its own, where it came, so that two clicks within
        // a frame are two; the last is the state that the frame ends in.
        var changes = controls.PointerChanges;
        for (var index = 0; index < changes.Length - 1; index++)
        {
            Change(changes[index].Position, changes[index].IsDown, isPress: changes[index].IsDown);
        }

        Change(controls.PointerPosition, controls.IsPointerDown, isPress: changes.Length > 0 && changes[^1].IsDown);
        if (controls.Scroll != 0)
        {
            TargetAt<ScrollView>(controls.PointerPosition)?.Turn(controls.Scroll);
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

    private void Change(Vector2 pointer, bool isDown, bool isPress)
    {
        if (isPress)
        {
            _holder?.LetGo();
            _holder = TargetAt<PointerTarget>(pointer);
            _holder?.Press(pointer);
        }

        if (_holder is { IsHeld: true })
        {
            _holder.Drag(pointer);
            if (!isDown)
            {
                _holder.Release();
            }
        }
        else
        {
            // The button that ends a scene would otherwise keep all of it alive.
            _holder = null;
        }
    }
}
