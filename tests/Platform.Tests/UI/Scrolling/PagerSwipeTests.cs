/*
 * Checks how the pager picks a page when a drag ends, by calling the scroll view's drag methods
 * directly instead of going through the pointer. A slow release settles by position, while a quick
 * flick moves one page on from where it began. Swipe steps the engine after each movement so that
 * speed can be measured, and Run then gives the slide time to end.
 */
using System.Numerics;

namespace EmojiEras.Platform.Tests.UI.Scrolling;

public class PagerSwipeTests
{
    private readonly PagerFixture _fixture = new();

    public PagerSwipeTests() => _fixture.AddPages(3);

    /// <summary>
    /// Pages are 1000 wide, so the halfway mark is 500: 14 × -40 = -560 goes to page 1, 10 × -20 =
    /// -200 falls back to page 0, and 30 × -40 = -1200 is nearest to page 1.
    /// </summary>
    [Theory]
    [InlineData(-40f, 14, 1)]
    [InlineData(-20f, 10, 0)]
    [InlineData(-40f, 30, 1)]
    public void ASlowSwipeSettlesOnTheNearestPage(float perFrame, int frames, int page)
    {
        Swipe(perFrame, frames, pauseFrames: 20);
        _fixture.Run(0.4f);

        Assert.Equal(page, _fixture.Pager.CurrentPage);
        Assert.Equal(-1000f * page, _fixture.Content.AnchoredPosition.X, 2);
    }

    [Fact]
    public void AShortFlickTurnsOnePageAndTellsOnce()
    {
        // The content moves just 150 units, which would round back to page 0, so the turn comes
        // from the speed.
        Swipe(perFrame: -30f, frames: 5, pauseFrames: 0);
        _fixture.Run(0.4f);

        Assert.Equal(1, _fixture.Pager.CurrentPage);
        Assert.Equal(-1000f, _fixture.Content.AnchoredPosition.X, 2);
        Assert.Equal([(1, 0)], _fixture.Centered);
    }

    [Fact]
    public void AFlickBackReturnsToThePageBeforeAndPastTheLastPageItStays()
    {
        _fixture.Pager.GoToPage(2);
        _fixture.Run(0.4f);

        // Page 2 is the last of three, so this flick must neither change the page nor add an
        // event.
        Swipe(perFrame: -30f, frames: 5, pauseFrames: 0);
        _fixture.Run(0.4f);
        var pastTheEnd = _fixture.Pager.CurrentPage;
        Swipe(perFrame: 30f, frames: 5, pauseFrames: 0);
        _fixture.Run(0.4f);

        Assert.Equal(2, pastTheEnd);
        Assert.Equal(1, _fixture.Pager.CurrentPage);
        Assert.Equal([(2, 0), (1, 2)], _fixture.Centered);
    }

    [Fact]
    public void ADragDuringASlideTakesTheContentOver()
    {
        _fixture.Pager.GoToPage(2);
        // Stops partway through the slide, so the drag catches moving content.
        _fixture.Run(0.1f);
        var caught = _fixture.Content.AnchoredPosition.X;

        _fixture.Scroll.BeginDragAt(Vector3.Zero);
        _fixture.Run(0.5f);

        Assert.Equal(caught, _fixture.Content.AnchoredPosition.X, 2);
    }

    [Fact]
    public void ADisabledScrollViewIgnoresSwipes()
    {
        _fixture.Scroll.Enabled = false;

        Swipe(perFrame: -40f, frames: 30, pauseFrames: 0);
        _fixture.Run(0.4f);

        Assert.Equal(0f, _fixture.Content.AnchoredPosition.X);
        Assert.Empty(_fixture.Centered);
    }

    private void Swipe(float perFrame, int frames, int pauseFrames)
    {
        var scroll = _fixture.Scroll;
        var pointer = Vector3.Zero;
        scroll.BeginDragAt(pointer);
        for (var i = 0; i < frames; i++)
        {
            pointer.X += perFrame;
            scroll.DragAt(pointer);
            _fixture.Engine.Step(PagerFixture.Frame);
        }

        // Frames held without movement let the measured speed die away before release, leaving
        // position to decide.
        for (var i = 0; i < pauseFrames; i++)
        {
            _fixture.Engine.Step(PagerFixture.Frame);
        }

        scroll.EndDragAt();
    }
}
