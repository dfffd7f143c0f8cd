using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using EmojiEras.Platform.UI.Scrolling;

namespace Utils;

/// <summary>
/// A thin bar beside a scrolled list: the thumb's length is the share of the list in view and its place
/// is where the view stands, so the player sees there is more below and how far it goes.
/// </summary>
public sealed class ScrollBar : Component
{
    internal ScrollRect _scroll = null!;
    internal RectTransform _track = null!;
    internal RectTransform _thumb = null!;
    internal float _minThumb = 48f;

    /// <summary>The thumb's share of the track's length, 1 when the whole list is in view.</summary>
    public float ThumbShare { get; private set; } = 1f;

    /// <summary>Where the thumb stands: 0 at the track's top, 1 at its bottom.</summary>
    public float ThumbPlace { get; private set; }

    protected override void OnLateUpdate()
    {
        if (_scroll.Content is not { } content || _scroll.Viewport is not { } view)
        {
            return;
        }

        var listHeight = content.LaidOutSize.Y;
        var viewHeight = view.LaidOutSize.Y;
        ThumbShare = listHeight <= viewHeight || listHeight <= 0f ? 1f : viewHeight / listHeight;
        ThumbPlace = 1f - _scroll.NormalizedPosition.Y;
        _track.SceneObject.SetActive(ThumbShare < 1f);
        var trackHeight = _track.LaidOutSize.Y;
        var thumbHeight = Math.Max(_minThumb, trackHeight * ThumbShare);
        _thumb.AnchorMin = _thumb.AnchorMax = new Vector2(0.5f, 1f);
        _thumb.SizeDelta = new Vector2(_thumb.SizeDelta.X, thumbHeight);
        _thumb.AnchoredPosition = new Vector2(0f, -(thumbHeight / 2f) - ((trackHeight - thumbHeight) * ThumbPlace));
    }
}
