/*
 * Drives the pager through the full pointer path: canvas points become pointer states, the engine
 * steps a frame for each, and the button and scroll view compete for the press. The constructor
 * builds three pages from a template, and their buttons share one click counter. Tests swipe or
 * tap, call Settle so the slide can end, then check the page, content offset, recorded events and
 * clicks.
 */
using System.Numerics;
using EmojiEras.Platform.UI;
using EmojiEras.Platform.UI.Scrolling;

namespace EmojiEras.Platform.Tests.UI.Scrolling;

/// <summary>The pager driven by the engine's pointer, with a button on every page as in the item panel.</summary>
public class PagerPointerTests
{
    private readonly UIScene _scene = new();
    private readonly PagedScrollView _pager;
    private readonly RectTransform _content;
    private readonly List<(int Now, int Before)> _centered = [];
    private int _clicks;

    public PagerPointerTests()
    {
        ScrollRect scroll;
        using (_scene.Engine.Compose())
        {
            var viewport = _scene.Image("panel", new Vector2(0f, -600f), new Vector2(1000f, 400f));
            _content = (RectTransform)_scene.Engine.CreateObject<RectTransform>("content", viewport.Transform).Transform;
            scroll = viewport.SceneObject.AddComponent<ScrollRect>();
            scroll.Content = _content;
            scroll.Vertical = false;
            _pager = viewport.SceneObject.AddComponent<PagedScrollView>();
        }

        var page = new Template<PagerFixture.PageMarker>(_scene.Engine, engine =>
        {
            var root = engine.CreateObject<RectTransform>("page");
            var button = _scene.Image("button", Vector2.Zero, new Vector2(300f, 300f), root.Transform).SceneObject.AddComponent<Button>();
            button.OnClick.AddListener(() => _clicks++);
            return root.AddComponent<PagerFixture.PageMarker>();
        });
        _pager.PageCentered += (now, before) => _centered.Add((now, before));
        for (var i = 0; i < 3; i++)
        {
            _pager.AddPage(page);
        }
    }

    [Fact]
    public void ASwipeThatStartsOnAButtonTurnsThePageWithoutClickingIt()
    {
        // The press lands in the middle of the first page's button, which is 300 units wide, and
        // moves 50 units per frame. A swipe must cancel the button's click even though the press
        // began there.
        Swipe(from: new Vector2(0f, -600f), by: -600f, frames: 12);
        Settle();

        Assert.Equal(1, _pager.CurrentPage);
        Assert.Equal(-1000f, _content.AnchoredPosition.X, 1);
        Assert.Equal([(1, 0)], _centered);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void ATapThatMovesLessThanTheThresholdClicksTheButtonAndScrollsNothing()
    {
        _scene.Down(new Vector2(0f, -600f));
        // At the default 1080 × 1920 screen a canvas unit is one pixel, so this is a two-pixel
        // wobble that must still count as a tap.
        _scene.Move(new Vector2(-2f, -600f));
        _scene.Up(new Vector2(-2f, -600f));
        Settle();

        Assert.Equal(1, _clicks);
        Assert.Equal(0f, _content.AnchoredPosition.X);
        Assert.Empty(_centered);
    }

    [Fact]
    public void SwipesBackAndForthTellEachPageChangeOnce()
    {
        // Starting at x = 300 keeps clear of the button, whose edge is at 150. The swipe covers a
        // tenth of a 1000-unit page, so it is the speed at release, not the distance, that turns
        // the page.
        Swipe(from: new Vector2(300f, -600f), by: -100f, frames: 3);
        Settle();
        Swipe(from: new Vector2(300f, -600f), by: -100f, frames: 3);
        Settle();
        Swipe(from: new Vector2(-300f, -600f), by: 100f, frames: 3);
        Settle();

        Assert.Equal([(1, 0), (2, 1), (1, 2)], _centered);
        Assert.Equal(-1000f, _content.AnchoredPosition.X, 1);
    }

    private void Swipe(Vector2 from, float by, int frames)
    {
        _scene.Down(from);
        for (var i = 1; i <= frames; i++)
        {
            _scene.Move(from + new Vector2(by * i / frames, 0f));
        }

        // The release repeats the last point, so its frame adds no movement.
        _scene.Up(from + new Vector2(by, 0f));
    }

    private void Settle()
    {
        // Thirty frames are half a second, enough for the slide to finish.
        for (var i = 0; i < 30; i++)
        {
            _scene.Frame();
        }
    }
}
