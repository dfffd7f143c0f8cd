/*
 * Checks the page that PageSnap.Target picks for a scroll offset and release velocity, with three
 * pages of 1000 units and a flick speed of 500. Slow releases round to the nearest page, with 500
 * going up to page 1. Flicks take the next page boundary in their direction, so 1900 at -900 gives
 * 1. Results stay within 0 to 2.
 */
using EmojiEras.Platform.UI.Scrolling;

namespace EmojiEras.Platform.Tests.UI.Scrolling;

public class PageSnapTests
{
    [Theory]
    [InlineData(0f, 0f, 0)]
    [InlineData(490f, 0f, 0)]
    [InlineData(500f, 0f, 1)]
    [InlineData(1400f, -100f, 1)]
    [InlineData(120f, 900f, 1)]
    [InlineData(1080f, 900f, 2)]
    [InlineData(1900f, -900f, 1)]
    [InlineData(950f, -900f, 0)]
    [InlineData(2100f, 900f, 2)]
    [InlineData(-300f, -900f, 0)]
    [InlineData(5000f, 0f, 2)]
    public void ASlowReleaseSettlesOnTheNearestPageAndAFlickGoesOnInItsDirection(float scroll, float velocity, int page) =>
        Assert.Equal(page, PageSnap.Target(scroll, velocity, pageWidth: 1000f, pageCount: 3, flickSpeed: 500f));

    [Fact]
    public void WithoutPagesTheTargetIsPageZero() =>
        Assert.Equal(0, PageSnap.Target(800f, 900f, 1000f, 0, 500f));
}
