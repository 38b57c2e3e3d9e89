/*
 * Flattens the live canvases into one back-to-front list of elements, rebuilt on each call of
 * Collect. Canvases that are roots or have an order become sheets, which are sorted by rank and
 * then walked from parent to child. On the way down, inherited values gather the nearest
 * rectangle, the tint, the squeeze and the scroll window, and each enabled graphic or pointer
 * target is stored with them. Both lists are fields that the next call clears, so a result holds
 * only until then.
 */
namespace Engine.UI;

/// <summary>Lists what the canvases show from back to front, for drawing and for finding what the pointer is on.</summary>
public sealed class DrawOrder
{
    private readonly List<Sheet> _sheets = [];
    private readonly List<ShownElement> _elements = [];

    /// <summary>World canvases by order and then from far to near, followed by overlays by order.</summary>
    /// <returns>A list that the next call reuses.</returns>
    public List<ShownElement> Collect()
    {
        _sheets.Clear();
        _elements.Clear();
        foreach (var canvas in Canvases.Current.Live)
        {
            if (IsDrawnApart(canvas))
            {
                _sheets.Add(new Sheet(canvas, DepthOf(canvas), _sheets.Count));
            }
        }

        _sheets.Sort(static (first, second) => first.Rank.CompareTo(second.Rank));
        foreach (var sheet in _sheets)
        {
            var canvas = sheet.Canvas;
            var inherited = new Inherited(canvas.Rect, Matrix4x4.Identity, Vector4.One, null, canvas.DrawsOverWorld);
            // A nested canvas with an order starts its own walk, so it first gathers what its
            // ancestors pass down, and is skipped if one of them hides it.
            if (canvas.IsRoot || InheritFromAbove(canvas.Transform.Parent, ref inherited))
            {
                Visit(canvas.Transform, inherited);
            }
        }

        return _elements;
    }

    private static bool IsDrawnApart(Canvas canvas) => canvas.IsRoot || canvas.Order is not null;

    private static float DepthOf(Canvas canvas) => canvas.Rect.IsOnOverlay ? 0 : canvas.Rect.ToScreen(Vector2.Zero).Z;

    /// <summary>
    /// Recurses to the top first, so values apply from the outermost ancestor inwards and stop at
    /// the first hidden one.
    /// </summary>
    private static bool InheritFromAbove(Transform? transform, ref Inherited inherited) =>
        transform is null || (InheritFromAbove(transform.Parent, ref inherited) && Inherit(transform, ref inherited));

    /// <returns>Whether anything on or below <paramref name="transform"/> can be seen.</returns>
    private static bool Inherit(Transform transform, ref Inherited inherited)
    {
        inherited.Rect = transform.Find<UIRect>() ?? inherited.Rect;
        if (transform.Find<FadeGroup>() is { Enabled: true } group)
        {
            // Nested groups multiply: 0.5 inside 0.5 leaves 0.25.
            inherited.Tint.W *= Scalar.Clamp01(group.Alpha);
        }

        switch (transform.Find<PointerTarget>())
        {
            case Button button:
                var centre = transform.ToWorld(new Vector3(inherited.Rect.Area.Center * inherited.Rect.UnitSize, 0));
                // The left matrix applies first, so an inner button shrinks about its own centre
                // before an outer one shrinks the result.
                inherited.Squeeze = Matrix4x4.CreateScale(button.ShownScale, centre) * inherited.Squeeze;
                inherited.Tint *= button.ShownTint;
                break;
            case ScrollView:
                inherited.Window = inherited.Rect;
                break;
        }

        return inherited.Tint.W > 0 && transform.Find<Canvas>() is not { Enabled: false };
    }

    /// <summary>
    /// Takes the values by copy, so what one child inherits does not reach its siblings.
    /// </summary>
    private void Visit(Transform transform, Inherited inherited)
    {
        if (!transform.SceneObject.Active || !Inherit(transform, ref inherited))
        {
            return;
        }

        Add(transform.Find<Image>(), inherited);
        Add(transform.Find<Label>(), inherited);
        Add(transform.Find<PointerTarget>(), inherited);
        for (var i = 0; i < transform.Children.Count; i++)
        {
            var child = transform.Children[i];
            // A live canvas that is drawn apart has its own sheet, and would be listed twice if
            // visited here.
            if (child.Find<Canvas>() is not { } canvas || !IsDrawnApart(canvas))
            {
                Visit(child, inherited);
            }
        }
    }

    private void Add(Component? component, in Inherited inherited)
    {
        if (component is not { Enabled: true })
        {
            return;
        }

        var rect = inherited.Rect;
        var toWorld = Matrix4x4.CreateScale(rect.UnitSize) * component.Transform.WorldMatrix * inherited.Squeeze;
        _elements.Add(
            new ShownElement(component, rect, toWorld, inherited.Tint, inherited.Window, inherited.DrawsOverWorld)
        );
    }

    private readonly record struct Sheet(Canvas Canvas, float Depth, int Age)
    {
        /// <summary>
        /// False sorts before true, which puts world canvases first, and negated depth puts the
        /// farther one first. Age settles ties, as List.Sort does not keep equal items in order.
        /// </summary>
        public (bool, int, float, int) Rank => (Canvas.Rect.IsOnOverlay, Canvas.Order ?? 0, -Depth, Age);
    }

    private struct Inherited(UIRect rect, Matrix4x4 squeeze, Vector4 tint, UIRect? window, bool drawsOverWorld)
    {
        public readonly bool DrawsOverWorld = drawsOverWorld;
        public UIRect Rect = rect;
        public Matrix4x4 Squeeze = squeeze;
        public Vector4 Tint = tint;
        public UIRect? Window = window;
    }
}
