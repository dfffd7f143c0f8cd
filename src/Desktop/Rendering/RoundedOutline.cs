using System.Numerics;

namespace EmojiEras.Desktop.Rendering;

/// <summary>
/// The boundary of a rounded rectangle centred on the origin, as a closed ring of points. Every ring of
/// the same corner count has the same number of points, so two rings (an inset and an outset) pair up
/// point by point into the strips that outlines and soft shadows are made of.
/// </summary>
internal static class RoundedOutline
{
    public const int SegmentsPerCorner = 8;
    public const int PointCount = 4 * (SegmentsPerCorner + 1);

    /// <param name="points">Receives the ring; <see cref="PointCount"/> long, so callers can keep it on the stack.</param>
    /// <param name="halfSize">Half the width and height.</param>
    /// <param name="radius">Corner radius, clamped to fit.</param>
    /// <param name="grow">Moves every edge out by this much (in for negative), rounding the corners along.</param>
    public static void Fill(Span<Vector2> points, Vector2 halfSize, float radius, float grow)
    {
        var hx = MathF.Max(0f, halfSize.X + grow);
        var hy = MathF.Max(0f, halfSize.Y + grow);
        var r = Math.Clamp(radius + grow, 0f, MathF.Min(hx, hy));
        Corner(points, new Vector2(hx - r, -hy + r), -MathF.PI / 2f, r);
        Corner(points[(SegmentsPerCorner + 1)..], new Vector2(hx - r, hy - r), 0f, r);
        Corner(points[(2 * (SegmentsPerCorner + 1))..], new Vector2(-hx + r, hy - r), MathF.PI / 2f, r);
        Corner(points[(3 * (SegmentsPerCorner + 1))..], new Vector2(-hx + r, -hy + r), MathF.PI, r);
    }

    private static void Corner(Span<Vector2> points, Vector2 center, float start, float r)
    {
        for (var step = 0; step <= SegmentsPerCorner; step++)
        {
            var angle = start + (step * MathF.PI / 2f / SegmentsPerCorner);
            points[step] = center + (r * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }
    }
}
