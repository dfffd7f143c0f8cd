/*
 * Shows IQ progress in two steps: UpdateInfo writes the title and the old score and works out the
 * bar's target, then Show animates both towards the IQComponent's present score. UpdateInfo has to
 * run first, because Show reads the target left in _currentValue. _lastIQValue outlives each
 * count, so the next one resumes from it.
 */
using System.Collections;
using EmojiEras.Platform;
using EmojiEras.Platform.Tweening;
using EmojiEras.Platform.UI;
using Languages;
using Utils;

namespace IQSystem;

/// <summary>
/// The IQ block of the completed-level card: the current title, a bar through the current step and
/// the score, counted up point by point from where it stood at the last card.
/// </summary>
public sealed class IQPopup : Component
{
    /// <summary>
    /// Targets at or below this start no tween, so a step just begun keeps a sliver of bar.
    /// </summary>
    private const float FreshStepValue = 0.1f;

    internal Text? _digit;
    internal Text? _title;
    internal Image? _image;
    internal Slider? _slider;
    internal float _timeToShow = 1f;
    internal float _timeToDelay = 0.3f;
    internal Ease _ease = Ease.OutQuad;
    internal float _delayOfDigitAnimation = 0.15f;
    internal IQComponent _iqComponent = null!;
    private float _currentValue;
    private int _lastIQValue;
    private Routine? _routine;

    public void UpdateInfo()
    {
        ShowDigit();
        if (_iqComponent.TitleInfo is { } title)
        {
            SetTitle(title);
        }

        // With a step of 10, 23 points give (23 - 20) / 10 = 0.3; without the cast the division
        // would truncate to 0.
        _currentValue = (_iqComponent.PlayerPoints - _iqComponent.MinValue) / (float)_iqComponent.Step;
        // A target below the bar means a new step has begun; restarting low keeps the bar from
        // running backwards.
        if (_slider is not null && _currentValue < _slider.Value)
        {
            _slider.Value = FreshStepValue;
        }
    }

    public void Show()
    {
        // Two counts at once would both advance _lastIQValue, so the score would climb too fast.
        if (_routine is { IsRunning: true })
        {
            StopRoutine(_routine);
        }

        _routine = StartRoutine(DigitAnimation());
        if (_slider is not null && _currentValue > FreshStepValue)
        {
            _slider.ValueTo(_currentValue, _timeToShow).SetEase(_ease).SetDelay(_timeToDelay);
        }
    }

    private void SetTitle(Title title)
    {
        if (_title is not null)
        {
            _title.Value = title.TitleName;
        }

        if (_image is not null)
        {
            _image.Sprite = SpriteAssets.Emoji(Engine, title.Image);
        }
    }

    private void ShowDigit()
    {
        if (_digit is not null)
        {
            _digit.Value = Words.Of(Engine).Format(TextKeys.IqScore, ("value", _lastIQValue));
        }
    }

    private IEnumerator DigitAnimation()
    {
        yield return Wait.Seconds(_timeToDelay);
        var perPoint = Wait.Seconds(_delayOfDigitAnimation);
        // Only equality ends the count, so the score must not lie below _lastIQValue.
        while (_lastIQValue != _iqComponent.PlayerPoints)
        {
            _lastIQValue++;
            ShowDigit();
            yield return perPoint;
        }

        _routine = null;
    }
}
