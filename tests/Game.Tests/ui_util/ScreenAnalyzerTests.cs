/*
 * Checks the row limit that ScreenAnalyzer derives from the height-to-width ratio, and its static
 * Instance. The screen size is set before the component is added, because that is when the ratio
 * is measured.
 */
using EmojiEras.Platform;
using Utils;

namespace EmojiEras.Game.Tests.UiUtil;

public class ScreenAnalyzerTests : StaticsReset
{
    /// <summary>
    /// The limits change just above 1.78 and 2.06: 1780/1000 gives 840 and 1781/1000 gives 800,
    /// 2060/1000 gives 800 and 2061/1000 gives 770.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 840)]
    [InlineData(1080, 2220, 800)]
    [InlineData(1080, 2340, 770)]
    [InlineData(1000, 1780, 840)]
    [InlineData(1000, 1781, 800)]
    [InlineData(1000, 2060, 800)]
    [InlineData(1000, 2061, 770)]
    [InlineData(1920, 1080, 840)]
    public void TheRowLimitFollowsTheScreenRatio(int width, int height, int limit)
    {
        var engine = new Engine();
        engine.Screen.Width = width;
        engine.Screen.Height = height;

        var analyzer = engine.CreateObject("Analyzer").AddComponent<ScreenAnalyzer>();

        Assert.Same(analyzer, ScreenAnalyzer.Instance);
        Assert.Equal(limit, analyzer.GetValue());
    }

    [Fact]
    public void TheRatioIsMeasuredOnceAndTheLastAnalyzerIsTheInstance()
    {
        var engine = new Engine();
        var first = engine.CreateObject("First").AddComponent<ScreenAnalyzer>();
        engine.Screen.Height = 2340;

        var second = engine.CreateObject("Second").AddComponent<ScreenAnalyzer>();

        // The height changed after the first analyzer measured, so it keeps 840 while the second
        // sees the taller screen.
        Assert.Equal(840, first.GetValue());
        Assert.Equal(770, second.GetValue());
        Assert.Same(second, ScreenAnalyzer.Instance);
    }
}
