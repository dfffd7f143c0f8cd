/*
 * Compares by distance, so the tolerance limits the combined error of the components rather than
 * each one alone.
 */
using System.Numerics;
using EmojiEras.Platform.Rendering;

namespace EmojiEras.Platform.Tests.UI;

/// <summary>Comparisons of points and rectangles that forgive float rounding.</summary>
internal static class UIAssert
{
    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-2f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// A missing rectangle fails here before its value is read. Position and size are then compared
    /// separately, each within the default 0.01, so a failure tells which one differs.
    /// </summary>
    public static void Near(ScreenRect expected, ScreenRect? actual)
    {
        Assert.NotNull(actual);
        Near(new Vector2(expected.X, expected.Y), new Vector2(actual.Value.X, actual.Value.Y));
        Near(new Vector2(expected.Width, expected.Height), new Vector2(actual.Value.Width, actual.Value.Height));
    }
}
