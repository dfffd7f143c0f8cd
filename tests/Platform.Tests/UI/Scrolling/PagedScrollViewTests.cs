/*
 * Checks a pager that lays pages side by side and slides its content to the chosen one. The
 * fixture supplies the pager, its content, a 1000 x 400 viewport and the list Centered, which
 * collects what the pager tells. Slides need time, so the tests call Run before they read the
 * final place.
 */
using System.Numerics;
using EmojiEras.Platform.UI;

namespace EmojiEras.Platform.Tests.UI.Scrolling;

public class PagedScrollViewTests
{
    private readonly PagerFixture _fixture = new();

    [Fact]
    public void PagesAreLaidOutSideBySideEachTheSizeOfTheViewport()
    {
        _fixture.AddPages(3);

        var pages = _fixture.Content.Children.Cast<RectTransform>().ToList();

        Assert.Equal(3, _fixture.Pager.PageCount);
        Assert.Equal(new Vector2(3000f, 400f), _fixture.Content.LaidOutSize);
        Assert.All(pages, p => Assert.Equal(new Vector2(1000f, 400f), p.LaidOutSize));
        Assert.Equal([0f, 1000f, 2000f], pages.Select(p => p.Position.X));
        // Adding pages, even the first, is not reported as arriving at one.
        Assert.Empty(_fixture.Centered);
    }

    [Fact]
    public void GoToPageSlidesThereInAboutAThirdOfASecondAndTellsOnce()
    {
        _fixture.AddPages(4);

        _fixture.Pager.GoToPage(3);
        _fixture.Run(0.15f);
        var midway = _fixture.Content.AnchoredPosition.X;
        _fixture.Run(0.2f);

        // The content moves left, so page 3 lies at -3000. The open range proves a slide under
        // way, not a jump.
        Assert.InRange(midway, -2999f, -1001f);
        Assert.Equal(-3000f, _fixture.Content.AnchoredPosition.X, 2);
        Assert.Equal(3, _fixture.Pager.CurrentPage);
        Assert.Equal([(3, 0)], _fixture.Centered);
    }

    [Fact]
    public void GoToPageKeepsWithinThePagesAndGoingToTheCurrentPageTellsNothing()
    {
        // Without pages this call has no effect, and it isn't remembered once pages exist.
        _fixture.Pager.GoToPage(2);
        _fixture.AddPages(2);

        _fixture.Pager.GoToPage(0);
        // Page 7 is limited to the last of the two pages, index 1.
        _fixture.Pager.GoToPage(7);
        _fixture.Run(0.4f);

        Assert.Equal(1, _fixture.Pager.CurrentPage);
        Assert.Equal(-1000f, _fixture.Content.AnchoredPosition.X, 2);
        Assert.Equal([(1, 0)], _fixture.Centered);
    }

    [Fact]
    public void RemovingPagesDestroysThemKeepsTheCurrentIndexInRangeAndTellsNothing()
    {
        _fixture.AddPages(3);
        _fixture.Pager.GoToPage(2);
        _fixture.Run(0.4f);
        // Fetched before the removal, since afterwards index 0 is a different page.
        var first = _fixture.Content.GetChild(0).SceneObject;

        _fixture.Pager.RemovePage(0);
        // Indexes shift down after each removal, so this takes the former page 2, the current one.
        _fixture.Pager.RemovePage(1);
        _fixture.Run(PagerFixture.Frame);

        Assert.True(first.IsDestroyed);
        Assert.Equal((1, 0), (_fixture.Pager.PageCount, _fixture.Pager.CurrentPage));
        Assert.Equal(0f, _fixture.Content.AnchoredPosition.X);
        Assert.Equal([(2, 0)], _fixture.Centered);
        Assert.Throws<ArgumentOutOfRangeException>(() => _fixture.Pager.RemovePage(1));
    }

    [Fact]
    public void AClearedPagerStartsAgainAtPageZero()
    {
        _fixture.AddPages(2);
        // No time runs after this, so the pages are removed while the slide is still pending. It
        // must not carry over to the page added later.
        _fixture.Pager.GoToPage(1);

        while (_fixture.Pager.PageCount > 0)
        {
            _fixture.Pager.RemovePage(0);
        }

        _fixture.AddPages(1);
        _fixture.Run(0.4f);

        Assert.Equal(0, _fixture.Pager.CurrentPage);
        Assert.Equal(0f, _fixture.Content.AnchoredPosition.X);
    }
}
