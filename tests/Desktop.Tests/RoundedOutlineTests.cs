using System.Numerics;
using EmojiEras.Desktop.Rendering;

namespace EmojiEras.Desktop.Tests;

public class RoundedOutlineTests
{
    // Tiles, a pill whose corners meet, square corners, a shadow's inset core and a box shrunk to nothing;
    // corners of 8 segments as bodies have them, and of 6 and 4.
    public static TheoryData<float, float, float, float, int> Shapes => new()
    {
        { 60f, 60f, 14f, 0f, 8 },
        { 120f, 24f, 24f, 0f, 8 },
        { 50f, 30f, 0f, 0f, 8 },
        { 60f, 80f, 14f, -6f, 8 },
        { 10f, 10f, 4f, -12f, 8 },
        { 60f, 80f, 32f, -7f, 6 },
        { 120f, 24f, 24f, 7f, 4 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheFillCoversTheOutlineOnceWithNoGapAndNoOverlap(float halfWidth, float halfHeight, float radius, float grow, int segments)
    {
        var ring = new Vector2[4 * (segments + 1)];
        RoundedOutline.Fill(ring, new Vector2(halfWidth, halfHeight), radius, grow);
        var quads = new Vector2[RoundedOutline.FillVertexCountFor(ring.Length)];
        RoundedOutline.Quads(ring, quads);

        // Triangles that overlapped would add up to more than the outline holds, a gap to less; each quad is
        // drawn as the triangles (0, 1, 2) and (0, 2, 3).
        var covered = 0f;
        for (var i = 0; i < quads.Length; i += 4)
        {
            covered += Area(quads[i], quads[i + 1], quads[i + 2]) + Area(quads[i], quads[i + 2], quads[i + 3]);
        }

        var inside = 0f;
        for (var i = 0; i < ring.Length; i++)
        {
            inside += Cross(ring[i], ring[(i + 1) % ring.Length]) / 2f;
        }

        Assert.Equal(MathF.Abs(inside), covered, 0.01f + (MathF.Abs(inside) * 1e-4f));

        // The ring is the rounded box itself: its straight edges, and each corner's chords the whole quarter round.
        var hx = MathF.Max(0f, halfWidth + grow);
        var hy = MathF.Max(0f, halfHeight + grow);
        var r = Math.Clamp(radius + grow, 0f, MathF.Min(hx, hy));
        var rounded = (4f * hx * hy) - (4f * r * r) + (4f * segments * r * r / 2f * MathF.Sin(MathF.PI / 2f / segments));
        Assert.Equal(rounded, MathF.Abs(inside), 0.01f + (rounded * 1e-4f));
        var box = Vector2.Max(Vector2.Zero, new Vector2(halfWidth + grow, halfHeight + grow)) + new Vector2(1e-3f);
        Assert.All(quads, point => Assert.True(MathF.Abs(point.X) <= box.X && MathF.Abs(point.Y) <= box.Y, $"{point} lies outside the box"));
    }

    private static float Area(Vector2 a, Vector2 b, Vector2 c) => MathF.Abs(Cross(b - a, c - a)) / 2f;

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
