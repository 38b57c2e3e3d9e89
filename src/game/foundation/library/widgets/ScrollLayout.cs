/*
 * Lays pages out in a row and moves the whole strip, not the pages, to show one of them.
 * Initialize places the pages and works out the strip's two end positions; the view methods then
 * pick a point between those ends from the page's index. It has to run before either view method,
 * as they rely on the ends and the page list that it stores.
 */
using Engine.Tweening;
using Quarn.UUtils.Extensions;

namespace Quarn.Widgets;

/// <summary>A strip of pages side by side that slides to bring one into view.</summary>
public sealed class ScrollLayout : Component
{
    /// <summary>Seconds of one slide.</summary>
    [Serialized]
    private float _moveDuration;

    [Serialized]
    private Ease _moveEase;

    /// <summary>Layout units that each page adds to the slide beyond its own width.</summary>
    [Serialized]
    private float _spacing;

    private ILayoutElement[] _layoutElements = [];
    private Tween? _moveTween;
    private Vector3 _minPoint;
    private Vector3 _maxPoint;

    public void Initialize()
    {
        _layoutElements = this.GetComponentsInFirstChildren<ILayoutElement>();
        for (var i = 0; i < _layoutElements.Length; i++)
        {
            _layoutElements[i].Transform.LocalPosition = Along(_layoutElements[i], i * WidthOf(_layoutElements[i]));
        }

        // The strip's present position becomes the view of the first page, so initialise it while
        // it rests there. The far end lies to the left by the width and spacing of each page but
        // the first: three pages 100 wide with spacing 10 and unit size 1 give 220.
        _minPoint = Transform.LocalPosition;
        _maxPoint = _layoutElements
            .Skip(1)
            .Aggregate(_minPoint, (point, page) => point - Along(page, WidthOf(page) + _spacing));
    }

    public void Initialize(float duration, Ease ease)
    {
        _moveDuration = duration;
        _moveEase = ease;
        Initialize();
    }

    public void SetViewTab(ILayoutElement tab, Action? callback = null)
    {
        // Stops the slide under way, so that two tweens do not drive the same position.
        _moveTween?.Kill();
        _moveTween = Transform
            .TweenLocalPosition(ViewPointOf(tab), _moveDuration)
            .Eased(_moveEase)
            .WhenCompleted(() => callback?.Invoke());
    }

    public void SetViewTabImmediate(ILayoutElement tab)
    {
        // A slide still running would otherwise move the strip away from the point set here.
        _moveTween?.Kill();
        Transform.LocalPosition = ViewPointOf(tab);
    }

    private static float WidthOf(ILayoutElement page) => page.Content.Area.Width;

    /// <summary>
    /// Converts layout units into a local offset to the right, using the page's own unit size.
    /// </summary>
    private static Vector3 Along(ILayoutElement page, float layoutUnits) =>
        Vectors.Right * layoutUnits * page.Content.UnitSize;

    private Vector3 ViewPointOf(ILayoutElement tab)
    {
        // Views are spread evenly by index, which suits pages of equal width: of five pages, index
        // 2 gives 2 / 4 = 0.5, halfway between the ends.
        var fraction = Scalar.InverseLerp(0, _layoutElements.Length - 1, Array.IndexOf(_layoutElements, tab));
        return Vector3.Lerp(_minPoint, _maxPoint, fraction);
    }
}
