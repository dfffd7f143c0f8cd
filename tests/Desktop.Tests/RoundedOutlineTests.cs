using System.Numerics;
using EmojiEras.Desktop.Rendering;

namespace EmojiEras.Desktop.Tests;

public class RoundedOutlineTests
{
    // Tiles, a pill whose corners meet, square corners, a shadow's inset core and a box shrunk to nothing.
    public static TheoryData<float, float, float, float> Shapes => new()
    {
        { 60f, 60f, 14f, 0f },
        { 120f, 24f, 24f, 0f },
        { 50f, 30f, 0f, 0f },
        { 60f, 80f, 14f, -6f },
        { 10f, 10f, 4f, -12f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheFillCoversTheOutlineOnceWithNoGapAndNoOverlap(float halfWidth, float halfHeight, float radius, float grow)
    {
        var ring = new Vector2[RoundedOutline.PointCount];
        RoundedOutline.Fill(ring, new Vector2(halfWidth, halfHeight), radius, grow);
        var quads = new Vector2[RoundedOutline.FillVertexCount];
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
        var box = Vector2.Max(Vector2.Zero, new Vector2(halfWidth + grow, halfHeight + grow)) + new Vector2(1e-3f);
        Assert.All(quads, point => Assert.True(MathF.Abs(point.X) <= box.X && MathF.Abs(point.Y) <= box.Y, $"{point} lies outside the box"));
    }

    private static float Area(Vector2 a, Vector2 b, Vector2 c) => MathF.Abs(Cross(b - a, c - a)) / 2f;

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
