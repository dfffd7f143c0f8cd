using System.Numerics;
using EmojiEras.Platform.UI.Events;

namespace EmojiEras.Platform.UI.Scrolling;

/// <summary>
/// Lets the player drag a content rectangle about inside a viewport, horizontally, vertically or both,
/// gliding on with decelerating speed after a release and keeping the content over the viewport
/// (stretching past the ends under the finger and springing back, unless it is not elastic). Drags on
/// its children reach it too, as long as they have no drag handler of their own. The content must be a
/// child of the viewport; its anchored position is what moves, so tweens may move it as well.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IDragThreshold
{
    private readonly ScrollMotion _x = new();
    private readonly ScrollMotion _y = new();

    /// <summary>The rectangle that moves; a child of <see cref="Viewport"/>.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The window the content shows through; this object's own rectangle when unset.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public bool Inertia
    {
        get => _x.Inertia;
        set => _x.Inertia = _y.Inertia = value;
    }

    /// <summary>Share of its speed a glide keeps after one second.</summary>
    public float DecelerationRate
    {
        get => _x.DecelerationRate;
        set => _x.DecelerationRate = _y.DecelerationRate = value;
    }

    /// <summary>Whether the content may be pulled past its ends (and springs back) or stops hard at them.</summary>
    public bool Elastic
    {
        get => _x.Elastic;
        set => _x.Elastic = _y.Elastic = value;
    }

    /// <summary>Roughly the seconds a content pulled past its end takes to spring back.</summary>
    public float Elasticity
    {
        get => _x.Elasticity;
        set => _x.Elasticity = _y.Elasticity = value;
    }

    /// <summary>The content's speed in the viewport's units per second.</summary>
    public Vector2 Velocity
    {
        get => new(_x.Velocity, _y.Velocity);
        set
        {
            _x.Velocity = Horizontal ? value.X : 0f;
            _y.Velocity = Vertical ? value.Y : 0f;
        }
    }

    public bool IsDragging => _x.Dragging;

    /// <summary>
    /// Where the view stands within the content, 0 to 1 on each axis: (0, 0) shows the content's left and
    /// bottom edges, (1, 1) its right and top edges. An axis whose content fits the viewport reads 0.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content is null)
            {
                return Vector2.Zero;
            }

            UpdateBounds();
            var at = Content.AnchoredPosition;
            return new Vector2(Normalized(_x, at.X), Normalized(_y, at.Y));
        }

        set
        {
            if (Content is null)
            {
                return;
            }

            UpdateBounds();
            Content.AnchoredPosition = new Vector2(
                _x.Max - (Math.Clamp(value.X, 0f, 1f) * (_x.Max - _x.Min)),
                _y.Max - (Math.Clamp(value.Y, 0f, 1f) * (_y.Max - _y.Min)));
        }
    }

    /// <summary>Pixels a press must move before it scrolls, so that a tap on a button inside still clicks.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Raised when a drag of the content starts, before it moves.</summary>
    public event Action? DragStarted;

    /// <summary>Raised when the finger lets go, before the glide.</summary>
    public event Action? DragEnded;

    /// <summary>Set while something else moves the content (a pager's slide): the scroll view leaves it alone.</summary>
    internal bool IsDrivenElsewhere { get; set; }

    private RectTransform? View => Viewport ?? Transform as RectTransform;

    /// <summary>Ends any glide or spring at once; the content stays where it is.</summary>
    public void StopMovement()
    {
        _x.Stop();
        _y.Stop();
    }

    /// <summary>
    /// Moves the content by <paramref name="delta"/> on the axes that scroll, kept within its bounds, as a
    /// mouse wheel does; any glide stops. Returns whether the content moved.
    /// </summary>
    public bool ScrollBy(Vector2 delta)
    {
        if (Content is null || IsDragging)
        {
            return false;
        }

        StopMovement();
        UpdateBounds();
        var at = Content.AnchoredPosition;
        var to = new Vector2(
            Horizontal ? Math.Clamp(at.X + delta.X, _x.Min, _x.Max) : at.X,
            Vertical ? Math.Clamp(at.Y + delta.Y, _y.Min, _y.Max) : at.Y);
        Content.AnchoredPosition = to;
        return to != at;
    }

    public void OnBeginDrag(PointerEventData eventData) => BeginDragAt(eventData.WorldPosition);

    public void OnDrag(PointerEventData eventData) => DragAt(eventData.WorldPosition);

    public void OnEndDrag(PointerEventData eventData) => EndDragAt();

    internal void BeginDragAt(Vector3 world)
    {
        if (!IsActiveAndEnabled || Content is null)
        {
            return;
        }

        var pointer = PointerInContentSpace(world);
        UpdateBounds();
        ReadContent();
        _x.BeginDrag(pointer.X);
        _y.BeginDrag(pointer.Y);
        DragStarted?.Invoke();
    }

    internal void DragAt(Vector3 world)
    {
        if (!IsDragging || Content is null)
        {
            return;
        }

        var pointer = PointerInContentSpace(world);
        UpdateBounds();
        _x.Drag(pointer.X);
        _y.Drag(pointer.Y);
        WriteContent();
    }

    internal void EndDragAt()
    {
        if (!IsDragging)
        {
            return;
        }

        _x.EndDrag();
        _y.EndDrag();
        DragEnded?.Invoke();
    }

    protected override void OnDisable()
    {
        EndDragAt();
        StopMovement();
    }

    protected override void OnLateUpdate()
    {
        if (Content is null || IsDrivenElsewhere)
        {
            return;
        }

        UpdateBounds();
        ReadContent();
        var deltaTime = Time.DeltaTime;
        _x.Tick(deltaTime);
        _y.Tick(deltaTime);
        WriteContent();
    }

    private static float Normalized(ScrollMotion axis, float position) =>
        axis.Max > axis.Min ? Math.Clamp((axis.Max - position) / (axis.Max - axis.Min), 0f, 1f) : 0f;

    private Vector2 PointerInContentSpace(Vector3 world)
    {
        var space = Content!.Parent ?? Content;
        var local = space.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    private void ReadContent()
    {
        var at = Content!.AnchoredPosition;
        _x.Position = at.X;
        _y.Position = at.Y;
    }

    // Axes that do not scroll keep the content where it is.
    private void WriteContent()
    {
        var at = Content!.AnchoredPosition;
        Content.AnchoredPosition = new Vector2(Horizontal ? _x.Position : at.X, Vertical ? _y.Position : at.Y);
    }

    // The anchored positions at which the content still covers the viewport. A content smaller than the
    // viewport rests with its left (or top) edge on the viewport's.
    private void UpdateBounds()
    {
        var content = Content!;
        var view = View?.Rect ?? default;
        var at = content.AnchoredPosition;
        var local = content.LocalPosition;
        var rect = content.Rect;
        var contentMin = new Vector2(local.X + rect.X, local.Y + rect.Y);
        var contentMax = contentMin + rect.Size;
        SetBounds(_x, at.X, view.Min.X - contentMin.X, view.Max.X - contentMax.X, rect.Width < view.Width, view.Width, restOnLowEdge: true);
        SetBounds(_y, at.Y, view.Min.Y - contentMin.Y, view.Max.Y - contentMax.Y, rect.Height < view.Height, view.Height, restOnLowEdge: false);
    }

    // toLowEdge shifts the content's left (bottom) edge onto the viewport's, toHighEdge its right (top) edge.
    private static void SetBounds(ScrollMotion axis, float at, float toLowEdge, float toHighEdge, bool fits, float viewSize, bool restOnLowEdge)
    {
        axis.ViewSize = viewSize;
        if (fits)
        {
            var rest = at + (restOnLowEdge ? toLowEdge : toHighEdge);
            axis.Min = axis.Max = rest;
            return;
        }

        axis.Min = at + toHighEdge;
        axis.Max = at + toLowEdge;
    }
}
