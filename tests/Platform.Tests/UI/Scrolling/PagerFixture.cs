/*
 * Builds a running engine with a paged horizontal scroll view, so that pager tests can drive
 * scroll calls directly and step time by hand. The constructor composes the panel and its content
 * first, then makes the page template and starts recording centring events. Tests call AddPages
 * before they scroll, and Run to let slides finish.
 */
using System.Numerics;
using EmojiEras.Platform.UI;
using EmojiEras.Platform.UI.Scrolling;

namespace EmojiEras.Platform.Tests.UI.Scrolling;

/// <summary>A 1000 × 400 viewport at the world origin with a scroll view, a pager and a page template.</summary>
internal sealed class PagerFixture
{
    public const float Frame = 1f / 60f;

    public PagerFixture()
    {
        Engine = new Engine(new EngineOptions { RethrowErrors = true });
        using (Engine.Compose())
        {
            var viewport = Engine.CreateObject<RectTransform>("panel");
            ((RectTransform)viewport.Transform).SizeDelta = new Vector2(1000f, 400f);
            var content = Engine.CreateObject<RectTransform>("content", viewport.Transform);
            Scroll = viewport.AddComponent<ScrollRect>();
            Scroll.Content = (RectTransform)content.Transform;
            Scroll.Vertical = false;
            Pager = viewport.AddComponent<PagedScrollView>();
        }

        Page = new Template<PageMarker>(Engine, engine => engine.CreateObject<RectTransform>("page").AddComponent<PageMarker>());
        // Subscribed before a test can add pages or scroll, so Centered holds the events in order
        // as (new page, previous page).
        Pager.PageCentered += (now, before) => Centered.Add((now, before));
    }

    public Engine Engine { get; }

    public ScrollRect Scroll { get; }

    public PagedScrollView Pager { get; }

    public Template<PageMarker> Page { get; }

    public List<(int Now, int Before)> Centered { get; } = [];

    public RectTransform Content => Scroll.Content!;

    public void AddPages(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Pager.AddPage(Page);
        }
    }

    public void Run(float seconds)
    {
        // Time advances in whole frames, so the run may last slightly longer than asked: 0.1 s
        // takes at least six steps.
        for (var t = 0f; t < seconds; t += Frame)
        {
            Engine.Step(Frame);
        }
    }

    internal sealed class PageMarker : Component;
}
