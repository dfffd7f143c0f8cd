using System.Numerics;

namespace EmojiEras.Platform.UI;

/// <summary>
/// A transform laid out as a rectangle inside its parent's rectangle. The anchors mark a point or an area
/// of the parent (fractions of its size); the size is the anchors' span plus <see cref="SizeDelta"/>; the
/// pivot (a fraction of the own size) sits <see cref="AnchoredPosition"/> away from the anchor reference
/// point. The local position is derived from these, so it follows the parent's size; writing it (or the
/// world position) writes the anchored position back. Reparenting keeps the anchored position unless the
/// world position is asked to stay.
/// </summary>
public class RectTransform : Transform
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);
    private float _z;
    private Vector2 _anchorMin = Half;
    private Vector2 _anchorMax = Half;
    private Vector2 _pivot = Half;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchoredPosition;
    private long _rectStamp = -1;
    private Rect _rect;

    // Each of these moves the rectangle or what its children are laid out against, so each stamps a change.
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>The size beyond the anchors' span: the whole size when both anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>The pivot's position relative to the anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Change(ref _anchoredPosition, value);
    }

    /// <summary>The rectangle as laid out, in local units, measured from the pivot.</summary>
    /// <remarks>
    /// It depends on this rectangle's own fields and on every parent's, each of which stamps its change, so
    /// it is kept until the world stamp moves: drawing asks for it several times a frame, and each fresh
    /// answer goes up every parent.
    /// </remarks>
    public Rect Rect
    {
        get
        {
            // Before it is bound to an object a transform stamps nothing, so nothing is kept.
            if (SceneObject is null)
            {
                return LaidOut();
            }

            var stamp = WorldStamp;
            if (stamp != _rectStamp)
            {
                _rect = LaidOut();
                _rectStamp = stamp;
            }

            return _rect;
        }
    }

    public override Vector3 LocalPosition
    {
        get
        {
            var at = AnchorReference + AnchoredPosition;
            return new Vector3(at.X, at.Y, _z);
        }

        set
        {
            AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReference;
            Change(ref _z, value.Z);
        }
    }

    /// <summary>The rectangle's size as laid out; the same as the width and height of <see cref="Rect"/>.</summary>
    public Vector2 LaidOutSize => (ParentRect.Size * (AnchorMax - AnchorMin)) + SizeDelta;

    /// <summary>Sets the size delta so that the laid-out size becomes <paramref name="size"/> under the current anchors.</summary>
    public void SetLaidOutSize(Vector2 size) => SizeDelta = size - (ParentRect.Size * (AnchorMax - AnchorMin));

    /// <summary>The rectangle's corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector3[] GetWorldCorners()
    {
        var corners = new Vector3[4];
        GetWorldCorners(corners);
        return corners;
    }

    /// <summary>As <see cref="GetWorldCorners()"/>, into four places the caller has (on the stack, say), for per-frame callers.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var rect = Rect;
        var matrix = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(rect.X, rect.Y, 0f), matrix);
        corners[1] = Vector3.Transform(new Vector3(rect.X, rect.Y + rect.Height, 0f), matrix);
        corners[2] = Vector3.Transform(new Vector3(rect.X + rect.Width, rect.Y + rect.Height, 0f), matrix);
        corners[3] = Vector3.Transform(new Vector3(rect.X + rect.Width, rect.Y, 0f), matrix);
    }

    private Rect LaidOut()
    {
        var size = LaidOutSize;
        return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
    }

    // A rectangle under a plain transform (or at the root) is laid out against an empty parent at its origin.
    private Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;

    private Vector2 AnchorReference
    {
        get
        {
            var parent = ParentRect;
            var anchor = Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
            return parent.Min + (parent.Size * anchor);
        }
    }
}
