using System.Numerics;

namespace EmojiEras.Desktop.Rendering;

/// <summary>
/// The boundary of a rounded rectangle centred on the origin, as a closed ring of points. Every ring of
/// the same corner count has the same number of points, so two rings (an inset and an outset) pair up
/// point by point into the strips that outlines and soft shadows are made of. A ring's length sets how
/// many segments each corner has (an even number, so a corner's fan pairs up into quads).
/// </summary>
internal static class RoundedOutline
{
    public const int SegmentsPerCorner = 8;
    public const int PointCount = 4 * (SegmentsPerCorner + 1);

    /// <summary>How many vertices <see cref="Quads"/> writes for a ring of <see cref="PointCount"/>.</summary>
    public const int FillVertexCount = 4 * (3 + (4 * SegmentsPerCorner / 2));

    /// <summary>How many vertices <see cref="Quads"/> writes for a ring of the given length: three quads across, two fan triangles to a quad in each corner.</summary>
    public static int FillVertexCountFor(int pointCount) => 4 * (3 + (2 * ((pointCount / 4) - 1)));

    /// <param name="points">Receives the ring; <see cref="PointCount"/> long (or 4 × (segments + 1) for other corners), so callers can keep it on the stack.</param>
    /// <param name="halfSize">Half the width and height.</param>
    /// <param name="radius">Corner radius, clamped to fit.</param>
    /// <param name="grow">Moves every edge out by this much (in for negative), rounding the corners along.</param>
    public static void Fill(Span<Vector2> points, Vector2 halfSize, float radius, float grow)
    {
        var hx = MathF.Max(0f, halfSize.X + grow);
        var hy = MathF.Max(0f, halfSize.Y + grow);
        var r = Math.Clamp(radius + grow, 0f, MathF.Min(hx, hy));
        var arc = points.Length / 4;
        Corner(points[..arc], new Vector2(hx - r, -hy + r), -MathF.PI / 2f, r);
        Corner(points[arc..(2 * arc)], new Vector2(hx - r, hy - r), 0f, r);
        Corner(points[(2 * arc)..(3 * arc)], new Vector2(-hx + r, hy - r), MathF.PI / 2f, r);
        Corner(points[(3 * arc)..], new Vector2(-hx + r, -hy + r), MathF.PI, r);
    }

    /// <summary>
    /// Cuts the inside of a ring <see cref="Fill"/> made into quads, four vertices each, drawn as the triangles
    /// (0, 1, 2) and (0, 2, 3): three wide quads across the middle and a small fan in each corner, two of its
    /// triangles to a quad. A fan from the middle would have every triangle meet in one point, and a software
    /// rasteriser shades the blocks of pixels there once for each of them.
    /// </summary>
    /// <param name="vertices">Receives <see cref="FillVertexCountFor"/> the ring's length vertices.</param>
    public static void Quads(ReadOnlySpan<Vector2> ring, Span<Vector2> vertices)
    {
        var arc = ring.Length / 4;
        Span<Vector2> centers = stackalloc Vector2[4];
        for (var corner = 0; corner < 4; corner++)
        {
            // Each corner's arc runs from one straight edge to the next; its centre lines up with both ends.
            var start = ring[corner * arc];
            var end = ring[(corner * arc) + arc - 1];
            centers[corner] = corner % 2 == 0 ? new Vector2(start.X, end.Y) : new Vector2(end.X, start.Y);
        }

        var count = 0;
        Quad(vertices, ref count, ring[(4 * arc) - 1], ring[0], ring[(2 * arc) - 1], ring[2 * arc]);
        Quad(vertices, ref count, centers[0], ring[arc - 1], ring[arc], centers[1]);
        Quad(vertices, ref count, ring[3 * arc], centers[3], centers[2], ring[(3 * arc) - 1]);
        for (var corner = 0; corner < 4; corner++)
        {
            for (var step = 0; step < arc - 1; step += 2)
            {
                var first = (corner * arc) + step;
                Quad(vertices, ref count, centers[corner], ring[first], ring[first + 1], ring[first + 2]);
            }
        }
    }

    private static void Quad(Span<Vector2> vertices, ref int count, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        vertices[count++] = a;
        vertices[count++] = b;
        vertices[count++] = c;
        vertices[count++] = d;
    }

    private static void Corner(Span<Vector2> points, Vector2 center, float start, float r)
    {
        var segments = points.Length - 1;
        for (var step = 0; step <= segments; step++)
        {
            var angle = start + (step * MathF.PI / 2f / segments);
            points[step] = center + (r * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }
    }
}
