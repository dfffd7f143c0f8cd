/*
 * Closes a level in two halves. Show, called by LevelView with play already paused, fills the
 * card, starts the glow and opens the card, and the IQ popup follows once the opening tween
 * completes. The button runs HidePanel, which moves the game on and then tweens the card away. The
 * two halves share _isOpen, which tells the end of a closing fade whether the card may still be
 * switched off.
 */
using System.Globalization;
using System.Text;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Tweening;
using EmojiEras.Platform.UI;
using EraComponents;
using IQSystem;
using Languages;
using Utils;

namespace UI;

/// <summary>
/// The card that closes a level: the goal emoji made, the level's place in its era as a count and a
/// ring, and the IQ block counting up. Its button is the only way on: the next level loads first, and
/// only then does the pause end.
/// </summary>
public sealed class LevelCompletedPanel : Component
{
    internal const string CountFormat = "{0}/{1}";
    private const float RingDelay = 0.5f;
    private const float RingTime = 1.5f;
    private static readonly CompositeFormat CountFormatComposite = CompositeFormat.Parse(CountFormat);

    internal SceneObject? _content;
    internal CanvasGroup? _mainGroup;
    internal CanvasGroup? _panel;
    internal LevelCompletedParticle? _particle;
    internal IQPopup? _popup;
    internal Text? _currentEra;
    internal Text? _levelNumberText;
    internal ViewItem[] _emojisContainer = [];
    internal Text? _numberOfCreatedTest;
    internal Text? _nextEra;
    internal Text? _levelForNextEra;
    internal Image? _ellipseSlider;
    internal float _show = 0.75f;
    internal float _hide = 0.75f;
    internal Ease _ease = Ease.InOutBack;
    internal Button? _closeButton;
    private bool _isOpen;

    public void Show(List<EmojiData> emoji, int levelNumber)
    {
        _isOpen = true;
        if (_closeButton is not null)
        {
            _closeButton.Enabled = true;
        }

        // LevelView clears this same list as soon as Show returns, so all that is needed from it
        // is read here and not in a later tween.
        FillEmoji(emoji);
        _popup?.UpdateInfo();
        FillEra(emoji.Count, levelNumber);
        _particle?.Show();
        _content?.SetActive(true);
        Open();
    }

    protected override void OnCreate()
    {
        if (_panel is not null)
        {
            // PopIn sets no starting scale, so the first opening grows from the zero set here;
            // later ones start from where HidePanel's tween left the card.
            CardTween.Collapse(_panel);
        }

        _closeButton?.OnClick.AddListener(HidePanel);
        _content?.SetActive(false);
        if (_mainGroup is not null)
        {
            _mainGroup.SceneObject.SetActive(false);
            _mainGroup.Alpha = 0f;
        }

        if (_ellipseSlider is not null)
        {
            _ellipseSlider.FillAmount = 0f;
        }
    }

    protected override void OnDestroy() => _closeButton?.OnClick.RemoveListener(HidePanel);

    private static string Count(int value, int of) => string.Format(CultureInfo.InvariantCulture, CountFormatComposite, value, of);

    // Goals beyond the slots go unshown: every level is authored with no more goals than the card has slots.
    private void FillEmoji(List<EmojiData> emoji)
    {
        // All slots go off first, so a level with two goals shows no third one left from the level
        // before.
        foreach (var slot in _emojisContainer)
        {
            slot.SetActive(false);
        }

        for (var i = 0; i < Math.Min(emoji.Count, _emojisContainer.Length); i++)
        {
            _emojisContainer[i].SetActive(true);
            _emojisContainer[i].SetData(SpriteAssets.Emoji(Engine, emoji[i].Icon), Words.Of(Engine).EmojiName(emoji[i]));
        }
    }

    private void FillEra(int goals, int levelNumber)
    {
        var era = EraSystem.Era;
        _currentEra?.Value = era?.ShownEra ?? "";
        _levelNumberText?.Value = Words.Of(Engine).Format(TextKeys.CompletedLevel, ("number", levelNumber));
        // The card only opens on a finished level, so both numbers are the goal count: three goals
        // read "3/3".
        _numberOfCreatedTest?.Value = Count(goals, goals);
        _nextEra?.Value = era?.ShownNextEra ?? "";
        _levelForNextEra?.Value = Count(era?.CurrentValueEra ?? 0, era?.MaxValueEra ?? 0);
        if (_ellipseSlider is not { } ring)
        {
            return;
        }

        var percent = era?.Percent ?? 0f;
        // The ring keeps its fill between levels and grows on from it, say from 0.4 to 0.6. A
        // lower share, such as 0.2 after 0.6, restarts it from empty so that it does not run
        // backwards.
        if (percent < ring.FillAmount)
        {
            ring.FillAmount = 0f;
        }

        ring.FillTo(percent, RingTime).SetDelay(RingDelay).SetEase(Ease.InOutBack);
    }

    private void Open()
    {
        if (_mainGroup is not null)
        {
            _mainGroup.SceneObject.SetActive(true);
            _mainGroup.Alpha = 0f;
            _mainGroup.FadeTo(1f, _show).SetEase(Ease.Linear);
        }

        if (_panel is null)
        {
            _popup?.Show();
            return;
        }

        // PopIn returns the tween that ends the opening, so the popup waits for the card to be
        // fully up.
        CardTween.PopIn(_panel, _show, _ease).OnComplete(() => _popup?.Show());
    }

    private void HidePanel()
    {
        _isOpen = false;
        if (_closeButton is not null)
        {
            // Turned off before the events, so a second press during the closing does not raise
            // the next level again; Show turns it back on.
            _closeButton.Enabled = false;
        }

        EventBus.RaiseNextLevel();
        EventBus.RaiseUnPause();
        _panel?.Transform.PopTo(0f, _hide).SetEase(Ease.InBack);
        // The fade waits half of _hide and lasts the other half: with 0.75 it runs from 0.375 to
        // 0.75 seconds and ends together with the scale.
        _mainGroup?.FadeTo(0f, _hide * 0.5f).SetEase(Ease.Linear).SetDelay(_hide * 0.5f).OnComplete(Closed);
        _particle?.Hide();
    }

    // A panel opened again while it was closing stays open.
    private void Closed()
    {
        if (_isOpen)
        {
            return;
        }

        _content?.SetActive(false);
        _mainGroup?.SceneObject.SetActive(false);
    }
}
