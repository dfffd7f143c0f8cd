using System.Numerics;
using EmojiEras.Platform.Rendering;

namespace EmojiEras.Platform.UI;

/// <summary>Where UI rectangles lie on the screen, and which screen points they cover.</summary>
internal static class UISpace
{
    public static ScreenBox BoxOf(RectTransform rect, ViewSpace view)
    {
        var local = rect.Rect;
        var center = view.WorldToScreen(rect.TransformPoint(new Vector3(local.Center, 0f)));
        var scale = rect.LossyScale;
        var size = new Vector2(
            MathF.Abs(local.Width * scale.X) * view.PixelsPerUnit,
            MathF.Abs(local.Height * scale.Y) * view.PixelsPerUnit);
        return new ScreenBox(center, size, -rect.Rotation);
    }

    /// <summary>The smallest screen rectangle holding every corner of a UI rectangle.</summary>
    public static ScreenRect BoundsOf(RectTransform rect, ViewSpace view)
    {
        var left = float.MaxValue;
        var top = float.MaxValue;
        var right = float.MinValue;
        var bottom = float.MinValue;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        foreach (var corner in corners)
        {
            var point = view.WorldToScreen(corner);
            left = Math.Min(left, point.X);
            top = Math.Min(top, point.Y);
            right = Math.Max(right, point.X);
            bottom = Math.Max(bottom, point.Y);
        }

        return new ScreenRect(left, top, right - left, bottom - top);
    }

    /// <summary>Whether a screen pixel falls inside a UI rectangle, however it is scaled or turned.</summary>
    public static bool Covers(RectTransform rect, Vector2 pixels, ViewSpace view)
    {
        var world = view.ScreenToWorld(pixels, 0f) with { Z = rect.Position.Z };
        if (!Matrix4x4.Invert(rect.LocalToWorld, out var toLocal))
        {
            return false;
        }

        var local = Vector3.Transform(world, toLocal);
        return rect.Rect.Contains(new Vector2(local.X, local.Y));
    }
}
