/*
 * Holds one element as a child and brings it to the slot's origin, either at once or by a tween.
 * Placing and moving are separate steps, so an element can change slots first and glide
 * afterwards.
 */
using Core.Helpers;
using Engine.Tweening;
using Engine.UI;

namespace Core.UI;

/// <summary>One slot of a <see cref="DynamicLayoutUI"/>.</summary>
public sealed class DynamicLayoutItemHolder : Component
{
    [Serialized]
    private UIRect _rectTransform = null!;

    private Tween? _elementMoveTween;

    /// <summary>The element held; one that has been destroyed counts as none.</summary>
    public SceneObject? PlacedElement
    {
        get => field is { IsAlive: true } ? field : null;
        private set;
    }

    public bool IsFree => PlacedElement is null;

    public void PlaceElement(SceneObject element, bool stayInWorld)
    {
        PlacedElement = element;
        // With stayInWorld true the element does not visibly move; the offset left over is what
        // AdjustElementToHolder later takes to zero.
        element.Transform.SetParent(Transform, stayInWorld);
    }

    public void RemovePlacedElement() => PlacedElement = null;

    public void AdjustElementToHolder(float duration, Ease ease)
    {
        // Stops the previous glide first, so that two tweens do not pull at the position together.
        // With no element, the stored tween becomes null.
        StopElementAdjust();
        _elementMoveTween = PlacedElement?.Transform.TweenLocalPosition(Vector3.Zero, duration).Eased(ease);
    }

    public void AdjustElementToHolder() => PlacedElement?.Transform.LocalPosition = Vector3.Zero;

    public void StopElementAdjust() => _elementMoveTween?.Kill();

    public void SetSize(Vector2 size) => _rectTransform.Size = size;

    public void Enable() => this.SetActive();

    public void Disable() => this.SetInactive();
}
