using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;

namespace Hand;

/// <summary>One thing the focus ring can stand on: its component, its rectangle and what acting on it means.</summary>
public readonly record struct FocusTarget(Component Owner, RectTransform Rect, FocusKind Kind)
{
    public bool IsAlive => SceneObject.IsAlive(Owner.SceneObject) && Owner.IsActiveAndEnabled;

    /// <summary>The rectangle's centre and half size in world units.</summary>
    public (Vector2 Centre, Vector2 Half) Bounds()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        Rect.GetWorldCorners(corners);
        var min = Vector2.Min(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
        var max = Vector2.Max(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
        return ((min + max) / 2f, (max - min) / 2f);
    }
}
