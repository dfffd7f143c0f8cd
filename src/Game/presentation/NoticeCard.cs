using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Utils;

namespace UI;

/// <summary>
/// A card that slides in, stays a moment and slides out by itself, one notice at a time: notices that
/// arrive while one shows wait their turn. It never pauses the game and never takes a press. Notices
/// lie under every panel, so while one is open they are held: the one showing goes and comes back
/// whole once the last panel closes, and the rest wait.
/// </summary>
public sealed class NoticeCard : Component
{
    internal RectTransform _card = null!;
    internal CanvasGroup _group = null!;
    internal Vector2 _shownAt;
    internal Vector2 _hiddenOffset = new(0f, 80f);
    internal float _slide = 0.3f;
    internal float _hold = 1.6f;

    /// <summary>When set, each notice stands at this part's centre plus <see cref="_fromAnchor"/>, wherever the layout put it.</summary>
    internal Transform? _anchor;
    internal Vector2 _fromAnchor;

    /// <summary>The panels over the field, any of which holds the notices while it is open.</summary>
    internal CloseOnEscape[] _panels = [];
    private readonly Queue<Action> _waiting = new();
    private bool _heldBack;
    private float _elapsed;

    public bool IsShowing { get; private set; }

    public int Waiting => _waiting.Count + (_heldBack ? 1 : 0);

    /// <summary>Whether a notice is on the card: showing, or held back under a panel to come back whole.</summary>
    public bool HoldsOne => IsShowing || _heldBack;

    /// <summary>Takes the notice on the card away at once, held back or showing; those waiting keep their turn.</summary>
    public void Withdraw()
    {
        _heldBack = false;
        if (IsShowing)
        {
            Hide();
        }
    }

    /// <summary>Queues a notice; <paramref name="fill"/> sets the card's content just before it shows.</summary>
    public void Enqueue(Action fill)
    {
        _waiting.Enqueue(fill);
        if (!IsShowing && !IsUnderAPanel())
        {
            ShowNext();
        }
    }

    protected override void OnCreate()
    {
        _group.BlocksRaycasts = false;
        Hide();
    }

    protected override void OnUpdate()
    {
        if (!IsShowing && Waiting == 0)
        {
            return;
        }

        if (IsUnderAPanel())
        {
            HoldBack();
            return;
        }

        if (!IsShowing)
        {
            ShowNext();
            return;
        }

        _elapsed += Time.DeltaTime;
        var total = (2f * _slide) + _hold;
        if (_elapsed >= total)
        {
            Hide();
            ShowNext();
            return;
        }

        // Out-cubic in, in-cubic out: the card arrives fast and settles, then leaves the same way.
        var shown = _elapsed < _slide ? OutCubic(_elapsed / _slide) : _elapsed > _slide + _hold ? 1f - InCubic((_elapsed - _slide - _hold) / _slide) : 1f;
        Place(shown);
    }

    private static float OutCubic(float t) => 1f - MathF.Pow(1f - t, 3f);

    private static float InCubic(float t) => t * t * t;

    private bool IsUnderAPanel()
    {
        foreach (var panel in _panels)
        {
            if (panel.IsOpen)
            {
                return true;
            }
        }

        return false;
    }

    // One caught on its way out has been read: only one still coming in or standing comes back.
    private void HoldBack()
    {
        if (IsShowing)
        {
            _heldBack = _elapsed < _slide + _hold;
            Hide();
        }
    }

    // A notice held back still has its content on the card, and its moment (a sound) has been had.
    private void ShowNext()
    {
        if (_heldBack)
        {
            _heldBack = false;
        }
        else if (_waiting.TryDequeue(out var fill))
        {
            fill();
        }
        else
        {
            return;
        }

        if (_anchor is not null)
        {
            _card.Position = _anchor.Position;
            _shownAt = _card.AnchoredPosition + _fromAnchor;
        }

        IsShowing = true;
        _elapsed = 0f;
        _card.SceneObject.SetActive(true);
        Place(0f);
    }

    private void Hide()
    {
        IsShowing = false;
        Place(0f);
        _card.SceneObject.SetActive(false);
    }

    private void Place(float shown)
    {
        _group.Alpha = shown;
        _card.AnchoredPosition = _shownAt + ((1f - shown) * _hiddenOffset);
    }
}
