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

    /// <param name="halfSize">Half the width and height.</param>
    /// <param name="radius">Corner radius, clamped to fit.</param>
    /// <param name="grow">Moves every edge out by this much (in for negative), rounding the corners along.</param>
    public static Vector2[] Points(Vector2 halfSize, float radius, float grow)
    {
        var hx = MathF.Max(0f, halfSize.X + grow);
        var hy = MathF.Max(0f, halfSize.Y + grow);
        var r = Math.Clamp(radius + grow, 0f, MathF.Min(hx, hy));
        var points = new Vector2[PointCount];
        var corners = new[]
        {
            (Center: new Vector2(hx - r, -hy + r), Start: -MathF.PI / 2f),
            (Center: new Vector2(hx - r, hy - r), Start: 0f),
            (Center: new Vector2(-hx + r, hy - r), Start: MathF.PI / 2f),
            (Center: new Vector2(-hx + r, -hy + r), Start: MathF.PI),
        };
        var at = 0;
        foreach (var (center, start) in corners)
        {
            for (var step = 0; step <= SegmentsPerCorner; step++)
            {
                var angle = start + (step * MathF.PI / 2f / SegmentsPerCorner);
                points[at++] = center + (r * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
            }
        }

        return points;
    }
}
