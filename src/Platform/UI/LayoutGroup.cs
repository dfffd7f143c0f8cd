using System.Numerics;

namespace EmojiEras.Platform.UI;

/// <summary>
/// Places the active children of its rectangle one after another along an axis, in sibling order, each
/// keeping its own size. It lays out after the frame's late updates whenever its children, their sizes
/// or its own settings changed, and at once whenever it is enabled, so disabling and enabling it forces a
/// fresh layout. Children are anchored to the group's top-left corner while it places them.
/// </summary>
public abstract class LayoutGroup : Component
{
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private readonly List<RectTransform> _activeChildren = [];
    private int _lastShape;

    public Padding Padding { get; set; }

    public float Spacing { get; set; }

    public ChildAlignment ChildAlignment { get; set; } = ChildAlignment.UpperLeft;

    public RectTransform RectTransform => (RectTransform)Transform;

    private protected abstract bool Horizontal { get; }

    /// <summary>Lays the children out now.</summary>
    public void LayoutNow()
    {
        var children = ActiveChildren();
        Place(children);
        _lastShape = ShapeOf(children);
    }

    internal void LayoutIfChanged()
    {
        var children = ActiveChildren();
        if (ShapeOf(children) != _lastShape)
        {
            Place(children);
            _lastShape = ShapeOf(children);
        }
    }

    protected override void OnEnable() => LayoutNow();

    // Every group checks its children every frame, so one list is refilled instead of a new one made.
    private List<RectTransform> ActiveChildren()
    {
        _activeChildren.Clear();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform rect && rect.SceneObject.ActiveSelf && !rect.SceneObject.IsDestroyScheduled)
            {
                _activeChildren.Add(rect);
            }
        }

        return _activeChildren;
    }

    private void Place(List<RectTransform> children)
    {
        var area = RectTransform.Rect.Size - new Vector2(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);
        var along = Horizontal ? 0 : 1;
        var total = Spacing * Math.Max(0, children.Count - 1);
        foreach (var child in children)
        {
            total += child.Rect.Size[along];
        }

        var alignment = Alignment;
        var cursor = (area[along] - total) * alignment[along];
        foreach (var child in children)
        {
            var size = child.Rect.Size;
            var across = (area[1 - along] - size[1 - along]) * alignment[1 - along];
            var offset = Horizontal ? new Vector2(cursor, across) : new Vector2(across, cursor);
            PlaceAt(child, size, new Vector2(Padding.Left, Padding.Top) + offset);
            cursor += size[along] + Spacing;
        }
    }

    // Puts the child's top-left corner at a distance from the group's top-left corner, right and down.
    private static void PlaceAt(RectTransform child, Vector2 size, Vector2 fromTopLeft)
    {
        child.AnchorMin = TopLeft;
        child.AnchorMax = TopLeft;
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(
            fromTopLeft.X + (child.Pivot.X * size.X),
            -fromTopLeft.Y - ((1f - child.Pivot.Y) * size.Y));
    }

    // Fractions of the free space before the children: x from the left, y from the top.
    private Vector2 Alignment
    {
        get
        {
            var index = (int)ChildAlignment;
            return new Vector2((index % 3) * 0.5f, (index / 3) * 0.5f);
        }
    }

    private int ShapeOf(List<RectTransform> children)
    {
        var shape = new HashCode();
        shape.Add(RectTransform.Rect);
        shape.Add(Padding);
        shape.Add(Spacing);
        shape.Add(ChildAlignment);
        foreach (var child in children)
        {
            shape.Add(child);
            shape.Add(child.Rect.Size);
            shape.Add(child.Pivot);
            shape.Add(child.AnchorMin);
            shape.Add(child.AnchorMax);
        }

        return shape.ToHashCode();
    }
}
