/*
 * Checks the order in which Tab and the arrow keys walk a set of positions, as plain index
 * arithmetic without a scene.
 */
using System.Numerics;
using Hand;

namespace EmojiEras.Game.Tests.Hand;

public sealed class FocusOrderTests
{
    // A grid of two rows, the top row slightly uneven as laid-out tiles are:
    // 0 (0, 1.1)   1 (1, 1)   2 (2, 1.05)
    // 3 (0, 0)                4 (2, 0)
    private static readonly Vector2[] Grid = [new(0f, 1.1f), new(1f, 1f), new(2f, 1.05f), new(0f, 0f), new(2f, 0f)];

    /// <summary>
    /// From -1, meaning no focus yet, Tab takes the first target, or the last when going backwards.
    /// Index 2 ends the upper row, so 3 follows.
    /// </summary>
    [Theory]
    [InlineData(-1, false, 0)]
    [InlineData(-1, true, 4)]
    [InlineData(2, false, 3)]
    [InlineData(4, false, 0)]
    [InlineData(3, true, 2)]
    public void TabWalksRowsFromTheTopLeftToRightAndWraps(int from, bool backwards, int expected) =>
        Assert.Equal(expected, FocusOrder.Tab(Grid, from, backwards));

    /// <summary>
    /// Down from 1 finds 3 and 4 equally far away, and the lower index wins.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 0f, 1)]
    [InlineData(1, 0f, -1f, 3)]
    [InlineData(3, 1f, 0f, 4)]
    [InlineData(4, 0f, 1f, 2)]
    [InlineData(2, 1f, 0f, 2)]
    public void AnArrowGoesToTheNearestTargetThatWayAndStaysPutAtAnEdge(int from, float x, float y, int expected) =>
        Assert.Equal(expected, FocusOrder.Arrow(Grid, from, new Vector2(x, y)));
}
