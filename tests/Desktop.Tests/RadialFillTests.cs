/*
 * Checks the outline points RadialFill.Boundary writes for a given share of a full turn, on a
 * square from -1 to 1 with Y pointing down.
 */
using System.Numerics;
using EmojiEras.Desktop.Rendering;

namespace EmojiEras.Desktop.Tests;

public class RadialFillTests
{
    /// <summary>
    /// A share of 0.125 is 45 degrees and ends exactly on the first corner; 1 returns to its
    /// starting point, which is listed twice.
    /// </summary>
    public static TheoryData<float, Vector2[]> Sweeps => new()
    {
        { 0.125f, [new(0, -1), new(1, -1)] },
        { 0.25f, [new(0, -1), new(1, -1), new(1, 0)] },
        { 0.5f, [new(0, -1), new(1, -1), new(1, 1), new(0, 1)] },
        { 0.75f, [new(0, -1), new(1, -1), new(1, 1), new(-1, 1), new(-1, 0)] },
        { 1f, [new(0, -1), new(1, -1), new(1, 1), new(-1, 1), new(-1, -1), new(0, -1)] },
    };

    [Theory]
    [MemberData(nameof(Sweeps))]
    public void SweepsClockwiseFromTheTopThroughTheCornersItPasses(float amount, Vector2[] expected)
    {
        // The buffer has room for the longest outline; only the first count points are compared.
        var points = new Vector2[RadialFill.MaxPoints];
        var count = RadialFill.Boundary(amount, points);

        Assert.Equal(expected.Length, count);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.True(Vector2.Distance(expected[i], points[i]) < 1e-4f, $"point {i}: {points[i]} is not {expected[i]}");
        }
    }
}
