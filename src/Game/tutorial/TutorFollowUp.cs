using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Items;

namespace Tutors;

/// <summary>
/// Carries the first level's lesson on once its own two hints are spent, so the hand shows the way
/// to every goal: after each later merge, and after each drop, it shows the next step that the
/// caption names. When the emoji to drop onto is not on the board yet, the hand first shows that one
/// dragged out onto the board. Each step shows once; a press puts it away, as with the lesson's own hints.
/// </summary>
public sealed class TutorFollowUp : Component
{
    // As long as the lesson's own pause between a merge and the next hint.
    internal float _delay = 0.51f;
    internal Tutor _tutor = null!;
    internal TutorCaption _caption = null!;
    internal RectTransform _board = null!;
    private int _merges;
    private bool _waiting;
    private (Emoji Dragged, Emoji Onto, bool OnBoard)? _lastShown;

    protected override void OnCreate()
    {
        EventBus.OnEmojiCreated += OnMerge;
        EventBus.OnMouseUp += OnDrop;
    }

    protected override void OnDestroy()
    {
        EventBus.OnEmojiCreated -= OnMerge;
        EventBus.OnMouseUp -= OnDrop;
    }

    // The lesson answers the first merge itself.
    private void OnMerge(Emoji first, Emoji second, Emoji result)
    {
        if (++_merges > 1)
        {
            Later();
        }
    }

    private void OnDrop()
    {
        if (_merges > 1)
        {
            Later();
        }
    }

    private void Later()
    {
        if (_waiting || _caption._presenter.LevelOnField != 0)
        {
            return;
        }

        _waiting = true;
        Invoke(ShowNext, _delay);
    }

    private void ShowNext()
    {
        _waiting = false;
        if (_tutor.IsHandShown || _tutor.IsHintPending || _caption.NextStep() is not var (_, dragged, onto, _))
        {
            return;
        }

        // Each step is shown once: a press that dismissed it is the player's answer.
        var target = Free(onto);
        var step = (dragged, onto, target is not null);
        if (step == _lastShown)
        {
            return;
        }

        if (target is not null && Button(dragged) is { } from)
        {
            _tutor.ShowHint(from, target);
            _lastShown = step;
        }
        else if (target is null && Button(onto) is { } first)
        {
            _tutor.ShowHint(first, _board);
            _lastShown = step;
        }
    }

    private RectTransform? Button(Emoji emoji) => Find(emoji, isButton: true);

    private RectTransform? Free(Emoji emoji) => Find(emoji, isButton: false);

    private RectTransform? Find(Emoji emoji, bool isButton) =>
        Engine.FindAll<Item>().FirstOrDefault(item => item.IsButton == isButton && item.Emoji == emoji && !item.IsDestroyed)?.Transform as RectTransform;
}
