using System.Numerics;
using EmojiEras.Platform.Tweening;

namespace EmojiEras.Platform.UI.Scrolling;

/// <summary>
/// A horizontal pager over a scroll view: pages sit side by side in its content, each as wide and high as
/// the viewport. A released swipe settles on the nearest page, or on the next one for a flick;
/// <see cref="GoToPage"/> slides there. <see cref="PageCentered"/> tells when the page index the pager
/// settles on changes. Removing pages never raises it: whoever removes pages owns the page indicator too.
/// </summary>
public sealed class PagedScrollView : Component
{
    private readonly List<RectTransform> _pages = [];
    private ScrollRect? _scrollRect;
    private Tween? _slide;
    private float _laidOutWidth = float.NaN;

    /// <summary>The scroll view whose content holds the pages; the one on this object when unset.</summary>
    public ScrollRect? ScrollRect
    {
        get => _scrollRect ?? GetComponent<ScrollRect>();
        set => _scrollRect = value;
    }

    /// <summary>Seconds of the slide to a page.</summary>
    public float SlideDuration { get; set; } = 0.3f;

    public Ease SlideEase { get; set; } = Ease.OutQuad;

    /// <summary>Release speed, in the viewport's units per second, from which a swipe counts as a flick.</summary>
    public float FlickSpeed { get; set; } = 600f;

    public int PageCount => _pages.Count;

    /// <summary>The page the pager shows or is sliding to; 0 while it has no pages.</summary>
    public int CurrentPage { get; private set; }

    /// <summary>The newly centred page's index and the one centred before.</summary>
    public event Action<int, int>? PageCentered;

    private float PageWidth => (ScrollRect?.Viewport ?? ScrollRect?.Transform as RectTransform)?.LaidOutSize.X ?? 0f;

    /// <summary>Adds a clone of <paramref name="template"/> as the last page and returns its object.</summary>
    public SceneObject AddPage<T>(Template<T> template)
        where T : Component
    {
        var content = RequireContent();
        var page = template.Clone(content);
        if (page.Transform is not RectTransform rect)
        {
            page.SceneObject.Destroy();
            throw new InvalidOperationException($"A page of '{SceneObject.Name}' needs an object made with a RectTransform.");
        }

        _pages.Add(rect);
        LayOut();
        return page.SceneObject;
    }

    /// <summary>Destroys the page at <paramref name="index"/>; the pages after it move up one place.</summary>
    public void RemovePage(int index)
    {
        if (index < 0 || index >= _pages.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The pager has {_pages.Count} pages.");
        }

        var page = _pages[index];
        _pages.RemoveAt(index);
        page.SceneObject.Destroy();
        CurrentPage = Math.Clamp(CurrentPage, 0, Math.Max(0, _pages.Count - 1));
        LayOut();
        JumpTo(CurrentPage);
    }

    /// <summary>Slides to the page at <paramref name="index"/> (kept within the pages).</summary>
    public void GoToPage(int index)
    {
        if (_pages.Count == 0 || ScrollRect?.Content is not { } content)
        {
            return;
        }

        var page = Math.Clamp(index, 0, _pages.Count - 1);
        SlideTo(content, page);
        Center(page);
    }

    protected override void OnCreate()
    {
        if (ScrollRect is { } scroll)
        {
            scroll.DragStarted += OnDragStarted;
            scroll.DragEnded += OnDragEnded;
        }
    }

    protected override void OnDestroy()
    {
        if (ScrollRect is { } scroll)
        {
            scroll.DragStarted -= OnDragStarted;
            scroll.DragEnded -= OnDragEnded;
        }
    }

    // A resized window changes the viewport's width: the pages follow and the current one stays in view.
    protected override void OnLateUpdate()
    {
        if (_pages.Count == 0 || PageWidth == _laidOutWidth || ScrollRect is not { IsDragging: false })
        {
            return;
        }

        LayOut();
        JumpTo(CurrentPage);
    }

    private void OnDragStarted() => StopSlide();

    private void OnDragEnded()
    {
        var scroll = ScrollRect!;
        var content = scroll.Content!;
        var target = PageSnap.Target(-content.AnchoredPosition.X, -scroll.Velocity.X, PageWidth, _pages.Count, FlickSpeed);
        GoToPage(target);
    }

    private void SlideTo(RectTransform content, int page)
    {
        StopSlide();
        var scroll = ScrollRect!;
        scroll.StopMovement();
        scroll.IsDrivenElsewhere = true;
        var end = new Vector2(-page * PageWidth, content.AnchoredPosition.Y);
        _slide = Engine.Tweens.To(() => content.AnchoredPosition, v => content.AnchoredPosition = v, end, SlideDuration)
            .SetEase(SlideEase)
            .SetTarget(SceneObject)
            .OnComplete(() => scroll.IsDrivenElsewhere = false);
    }

    private void StopSlide()
    {
        _slide?.Kill();
        _slide = null;
        if (ScrollRect is { } scroll)
        {
            scroll.IsDrivenElsewhere = false;
        }
    }

    private void JumpTo(int page)
    {
        StopSlide();
        if (ScrollRect?.Content is { } content)
        {
            ScrollRect.StopMovement();
            content.AnchoredPosition = new Vector2(-page * PageWidth, content.AnchoredPosition.Y);
        }
    }

    private void Center(int page)
    {
        var old = CurrentPage;
        CurrentPage = page;
        if (page != old)
        {
            PageCentered?.Invoke(page, old);
        }
    }

    // The content spans the pages from the viewport's left edge and fills its height; each page is one
    // viewport wide, placed by its centre.
    private void LayOut()
    {
        var content = RequireContent();
        var width = PageWidth;
        _laidOutWidth = width;
        content.AnchorMin = new Vector2(0f, 0f);
        content.AnchorMax = new Vector2(0f, 1f);
        content.Pivot = new Vector2(0f, 0.5f);
        content.SizeDelta = new Vector2(width * _pages.Count, 0f);
        for (var i = 0; i < _pages.Count; i++)
        {
            var page = _pages[i];
            page.AnchorMin = new Vector2(0f, 0f);
            page.AnchorMax = new Vector2(0f, 1f);
            page.Pivot = new Vector2(0.5f, 0.5f);
            page.SizeDelta = new Vector2(width, 0f);
            page.AnchoredPosition = new Vector2((i + 0.5f) * width, 0f);
        }
    }

    private RectTransform RequireContent() =>
        ScrollRect?.Content ?? throw new InvalidOperationException($"The pager '{SceneObject.Name}' needs a scroll view with a content rectangle.");
}
