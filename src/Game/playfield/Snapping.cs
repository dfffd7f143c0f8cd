/*
 * Moves a scrolled list's content to the nearest multiple of Step when ChooseNewPosition is
 * called. OnStart must have run before that, since it fetches the content.
 */
using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.Tweening;
using EmojiEras.Platform.UI;
using EmojiEras.Platform.UI.Scrolling;

namespace UI;

/// <summary>Settles a vertically scrolled list on its 130-unit grid, never above its top.</summary>
public sealed class Snapping : Component
{
    private const float Step = 130f;
    private const float HalfStep = Step / 2f;

    internal ScrollRect _scrollRect = null!;
    internal float _time = 0.5f;
    private RectTransform _content = null!;

    public void ChooseNewPosition()
    {
        var position = _content.LocalPosition;
        for (var n = 0; Step * n < position.Y + Step; n++)
        {
            var mark = Step * n;
            // Each mark owns the half-open range from 65 below it to 65 above. At Y = 200, mark
            // 130 ends at 195, so mark 260 takes it.
            if (position.Y >= mark - HalfStep && position.Y < mark + HalfStep)
            {
                _scrollRect.StopMovement();
                _content.LocalMoveTo(new Vector3(position.X, mark, position.Z), _time).SetEase(Ease.Linear).SetSnapping(true);
                return;
            }
        }
    }

    protected override void OnStart()
    {
        _content = _scrollRect.Content!;
    }
}
