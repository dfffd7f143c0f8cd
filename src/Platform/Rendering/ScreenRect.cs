/*
 * Bounds an area of the screen, such as a DrawCommand's clip, and narrows it by intersection.
 */
namespace EmojiEras.Platform.Rendering;

/// <summary>An axis-aligned rectangle in screen pixels, top-left origin, y down.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    /// <summary>
    /// Right and Bottom are excluded, so two rectangles sharing an edge never both hold a point on
    /// it.
    /// </summary>
    public bool Contains(float x, float y) => x >= X && x < Right && y >= Y && y < Bottom;

    public ScreenRect Intersect(ScreenRect other)
    {
        var left = Math.Max(X, other.X);
        var top = Math.Max(Y, other.Y);
        var right = Math.Min(Right, other.Right);
        var bottom = Math.Min(Bottom, other.Bottom);
        // Disjoint spans clamp to zero: X 0..10 with 20..30 gives X 20, width 0, which contains no
        // point.
        return new ScreenRect(left, top, Math.Max(0f, right - left), Math.Max(0f, bottom - top));
    }
}
