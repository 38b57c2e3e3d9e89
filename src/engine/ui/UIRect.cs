using Engine.Tweening;

namespace Engine.UI;

/// <summary>A rectangle of the interface, anchored in the nearest one above it and measured in design units.</summary>
/// <remarks>
/// Canvases never scale their transforms; a rectangle converts by <see cref="UnitSize"/> instead. An element can
/// therefore move between canvases, or be built apart and attached later, without picking up a stray scale.
/// </remarks>
public sealed class UIRect : Component
{
    /// <summary>Stands in for whichever of the two anchors and the pivot are not given.</summary>
    [Serialized]
    private Anchor _anchor;

    [Serialized]
    private Vector2? _anchorMin;

    [Serialized]
    private Vector2? _anchorMax;

    [Serialized]
    private Vector2? _pivot;

    /// <summary>Design units from the anchors to the pivot.</summary>
    [Serialized]
    private Vector2 _position;

    /// <summary>Design units beyond the span of the anchors.</summary>
    [Serialized]
    private Vector2 _size;

    private Transform? _attachedTo;
    private UIRect? _parent;
    private Area _area;
    private bool _fillsScreen;

    /// <summary>Where a zero anchored position lay at the last placing, in the parent's design units.</summary>
    private Vector2 _origin;

    /// <summary>The parent's unit size at the last placing.</summary>
    private float _placedUnitSize = 1;

    /// <summary>The local position last written here; any other was written by the game.</summary>
    private Vector2? _placedAt;

    /// <summary>The anchors' lower left corner, as a share of the parent.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin ?? (_anchor == Anchor.Stretch ? Vector2.Zero : _anchor.Share());
        set => Change(ref _anchorMin, value);
    }

    /// <summary>The anchors' upper right corner, as a share of the parent.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax ?? (_anchor == Anchor.Stretch ? Vector2.One : _anchor.Share());
        set => Change(ref _anchorMax, value);
    }

    /// <summary>The point where the transform sits, as a share of this rectangle.</summary>
    public Vector2 Pivot
    {
        get => _pivot ?? _anchor.Share();
        set => Change(ref _pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            AdoptMove();
            return _position;
        }
        set => Set(value, _size);
    }

    /// <summary>The size beyond the anchors' span: the whole size when both anchors are one point.</summary>
    public Vector2 Size
    {
        get => _size;
        set => Set(AnchoredPosition, value);
    }

    /// <summary>From the lower left anchor to the lower left corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _size * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper right anchor to the upper right corner.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _size * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>Whether a layout above leaves this where its anchors put it, as it should a bubble's tail.</summary>
    [Serialized]
    public bool IgnoresLayout { get; private set; }

    /// <summary>The rectangle around its pivot, in design units.</summary>
    public Area Area => _area;

    /// <summary>One design unit in the transform's space: pixels on an overlay, world units in the world.</summary>
    public float UnitSize { get; private set; } = 1;

    /// <summary>Whether world positions here are screen pixels.</summary>
    public bool IsOnOverlay { get; private set; }

    /// <summary>The outermost canvas that this rectangle lies on.</summary>
    internal Canvas? RootCanvas { get; private set; }

    /// <summary>The centre in screen pixels.</summary>
    public Vector2 ScreenCenter => ToScreen(_area.Center).AsVector2();

    /// <summary>The screen pixels that it covers, as long as it is not turned.</summary>
    public Area ScreenArea => new(ToScreen(_area.Min).AsVector2(), ToScreen(_area.Max).AsVector2());

    private Vector2 AnchorSpan => _parent is null ? Vector2.Zero : _parent._area.Size * (AnchorMax - AnchorMin);

    private float ParentUnitSize => _parent?.UnitSize ?? 1;

    public Tween TweenAnchoredPosition(Vector2 to, float seconds) =>
        Tween.Value(() => AnchoredPosition, value => AnchoredPosition = value, to, seconds).BoundTo(this);

    /// <summary>The rectangle on <paramref name="transform"/>, or else the nearest one above it.</summary>
    internal static UIRect? Around(Transform? transform)
    {
        for (; transform is not null; transform = transform.Parent)
        {
            if (transform.Find<UIRect>() is { } rect)
            {
                return rect;
            }
        }

        return null;
    }

    /// <summary>Whether a screen pixel falls in the rectangle, however it is turned or seen.</summary>
    internal bool Covers(Vector2 pixel)
    {
        ReadOnlySpan<Vector3> corners =
        [
            ToScreen(_area.Min),
            ToScreen(new Vector2(_area.Max.X, _area.Min.Y)),
            ToScreen(_area.Max),
            ToScreen(new Vector2(_area.Min.X, _area.Max.Y)),
        ];
        var (toTheLeft, toTheRight) = (false, false);
        for (var i = 0; i < corners.Length; i++)
        {
            if (corners[i].Z <= 0)
            {
                return false;
            }

            var from = corners[i].AsVector2();
            var side = Vector2.Cross(corners[(i + 1) % corners.Length].AsVector2() - from, pixel - from);
            toTheLeft |= side > 0;
            toTheRight |= side < 0;
        }

        return toTheLeft != toTheRight;
    }

    /// <summary>Screen pixels of a point in design units; z is positive when it is in front of the viewer.</summary>
    internal Vector3 ToScreen(Vector2 point)
    {
        var world = Transform.ToWorld(new Vector3(point * UnitSize, 0));
        return IsOnOverlay ? world with { Z = 1 } : RootCanvas?.Viewer?.WorldToScreen(world) ?? Vector3.Zero;
    }

    /// <summary>Covers <paramref name="area"/>, given in the parent's design units, whatever the anchors are.</summary>
    internal void Occupy(Area area) => Set(area.PointAt(Pivot) - AnchorPoint(), area.Size - AnchorSpan);

    /// <summary>Works the rectangle out again after its parent, its canvas or the screen has changed.</summary>
    internal void Refresh()
    {
        if (Transform.Parent == _attachedTo)
        {
            AdoptMove();
        }
        else
        {
            AdoptParent();
        }

        Place();
    }

    protected override void OnCreated() => Refresh();

    protected override void OnParentChanged() => Refresh();

    protected override void OnEnabled() => InvalidateLayoutOf(_attachedTo);

    protected override void OnDisabled() => InvalidateLayoutOf(_attachedTo);

    private static void InvalidateLayoutOf(Transform? transform) => transform?.Find<Layout>()?.Invalidate();

    private static void RefreshBelow(Transform transform)
    {
        for (var i = 0; i < transform.Children.Count; i++)
        {
            var child = transform.Children[i];
            if (child.Find<UIRect>() is { } rect)
            {
                rect.Refresh();
            }
            else
            {
                RefreshBelow(child);
            }
        }
    }

    private void Change(ref Vector2? setting, Vector2 value)
    {
        setting = value;
        Refresh();
        InvalidateLayoutOf(_attachedTo);
    }

    private void SetOffsets(Vector2 min, Vector2 max) => Set(min + (max - min) * Pivot, max - min);

    private void Set(Vector2 position, Vector2 size)
    {
        (_position, _size) = (position, size);
        Place();
    }

    private Vector2 AnchorPoint() =>
        _parent?._area.PointAt(AnchorMin + (AnchorMax - AnchorMin) * Pivot) ?? Vector2.Zero;

    private void AdoptMove()
    {
        var local = Transform.LocalPosition.AsVector2();
        if (_placedAt is { } placedAt && local != placedAt)
        {
            _position = local / _placedUnitSize - _origin;
            _placedAt = local;
        }
    }

    private void AdoptParent()
    {
        InvalidateLayoutOf(_attachedTo);
        _attachedTo = Transform.Parent;
        InvalidateLayoutOf(_attachedTo);

        // An element that was on no canvas had no place on screen to keep, so it goes where its anchors say.
        if (RootCanvas is not null && !_fillsScreen)
        {
            _parent = Around(_attachedTo);
            _position = Transform.LocalPosition.AsVector2() / ParentUnitSize - AnchorPoint();
        }
    }

    private void Place()
    {
        var before = (_area, UnitSize, RootCanvas);
        var canvas = Find<Canvas>();
        _parent = Around(Transform.Parent);
        var outerCanvas = _parent?.RootCanvas;
        RootCanvas = outerCanvas ?? canvas;
        IsOnOverlay = RootCanvas is { Space: CanvasSpace.Overlay };
        _fillsScreen = IsOnOverlay && outerCanvas is null;
        UnitSize = canvas?.UnitSizeWithin(outerCanvas is null ? null : _parent) ?? ParentUnitSize;

        var size = _fillsScreen ? Display.Size / UnitSize : AnchorSpan * ParentUnitSize / UnitSize + _size;
        _area = new Area(-size * Pivot, size * (Vector2.One - Pivot));
        PlaceTransform();

        if (before._area.Size != _area.Size)
        {
            InvalidateLayoutOf(_attachedTo);
        }

        if (before != (_area, UnitSize, RootCanvas))
        {
            InvalidateLayoutOf(Transform);
            RefreshBelow(Transform);
        }
    }

    private void PlaceTransform()
    {
        _placedAt = null;
        if (_fillsScreen)
        {
            Transform.Position = new Vector3(Display.Size * Pivot, 0);
        }
        else if (_parent is not null)
        {
            _origin = AnchorPoint();
            _placedUnitSize = _parent.UnitSize;
            _placedAt = (_origin + _position) * _placedUnitSize;
            Transform.LocalPosition = new Vector3(_placedAt.Value, Transform.LocalPosition.Z);
        }
    }
}
