using Engine.Input;

namespace Engine.UI;

/// <summary>Takes a press in its rectangle and keeps the pointer until that press ends.</summary>
public abstract class PointerTarget : Component
{
    /// <summary>Whether it holds the pointer. Being switched off lets go, even if it is on again by the next frame.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>The middle of its rectangle in screen pixels.</summary>
    public Vector2 ScreenCenter => Rect.ScreenCenter;

    protected UIRect Rect =>
        UIRect.Around(Transform) ?? throw new InvalidOperationException($"{Name} has no rectangle to be pressed in.");

    /// <summary>The target that a press at this pixel would go to.</summary>
    public static PointerTarget? At(Vector2 pixel) =>
        MainLoop.Current.Service<InputPass>().Router.TargetAt<PointerTarget>(pixel);

    internal void Press(Vector2 pointer)
    {
        IsHeld = true;
        OnPressed(pointer);
    }

    internal void Drag(Vector2 pointer) => OnDragged(pointer);

    internal void Release()
    {
        IsHeld = false;
        OnReleased();
    }

    /// <summary>Ends the press with no outcome.</summary>
    internal void LetGo() => IsHeld = false;

    protected abstract void OnPressed(Vector2 pointer);

    /// <summary>Called in every frame of the press, the first and the last included.</summary>
    protected abstract void OnDragged(Vector2 pointer);

    protected virtual void OnReleased() { }

    protected override void OnDisabled() => LetGo();
}
