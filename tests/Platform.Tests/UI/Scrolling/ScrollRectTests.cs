/*
 * Checks a vertical scroll view in two ways: by placing the content and reading its normalized
 * position, and by dragging it with engine steps between the moves. The content is 600 units
 * taller than the viewport, which is the whole scroll range. Horizontal movement is switched off,
 * so the tests follow Y.
 */
using System.Numerics;
using EmojiEras.Platform.UI;
using EmojiEras.Platform.UI.Scrolling;

namespace EmojiEras.Platform.Tests.UI.Scrolling;

/// <summary>A vertical list: a 1000-high content, top-anchored, in a 400-high viewport.</summary>
public class ScrollRectTests
{
    private readonly Engine _engine = new(new EngineOptions { RethrowErrors = true });
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;

    public ScrollRectTests()
    {
        var viewport = _engine.CreateObject<RectTransform>("list");
        ((RectTransform)viewport.Transform).SizeDelta = new Vector2(600f, 400f);
        _content = (RectTransform)_engine.CreateObject<RectTransform>("content", viewport.Transform).Transform;
        // Anchors and pivot sit on the top edge, so an offset of 0 shows the top of the list and a
        // positive Y scrolls down it. With width stretched, a size delta of 0 matches the
        // viewport's width.
        _content.AnchorMin = new Vector2(0f, 1f);
        _content.AnchorMax = new Vector2(1f, 1f);
        _content.Pivot = new Vector2(0.5f, 1f);
        _content.SizeDelta = new Vector2(0f, 1000f);
        _scroll = viewport.AddComponent<ScrollRect>();
        _scroll.Content = _content;
        _scroll.Horizontal = false;
    }

    /// <summary>
    /// The reading is 1 - scrolled / 600, so 300 gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(300f, 0.5f)]
    [InlineData(600f, 0f)]
    public void TheNormalizedPositionReads1AtTheTopAnd0AtTheBottom(float scrolled, float normalized)
    {
        _content.AnchoredPosition = new Vector2(0f, scrolled);

        Assert.Equal(normalized, _scroll.NormalizedPosition.Y, 4);
        _scroll.NormalizedPosition = new Vector2(0f, normalized);
        Assert.Equal(scrolled, _content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void AFlingUpGlidesOnWithinTheListAndStopMovementHaltsIt()
    {
        _scroll.BeginDragAt(new Vector3(200f, 0f, 0f));
        // The drag moves 10 units a frame, or 600 units per second, and ends 100 units down the
        // list.
        for (var i = 1; i <= 10; i++)
        {
            _scroll.DragAt(new Vector3(200f, i * 10f, 0f));
            _engine.Step(1f / 60f);
        }

        _scroll.EndDragAt();
        _engine.Step(1f / 60f);
        var gliding = _scroll.Velocity.Y;
        _scroll.StopMovement();
        var stoppedAt = _content.AnchoredPosition.Y;
        _engine.Step(1f / 60f);

        Assert.Equal(0f, _scroll.Velocity.X);
        Assert.True(gliding > 100f);
        // The lower limit is the dragged distance and the upper one is the end of the scroll
        // range.
        Assert.InRange(stoppedAt, 100f, 600f);
        Assert.Equal(stoppedAt, _content.AnchoredPosition.Y);
    }
}
