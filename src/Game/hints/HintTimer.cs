using System.Collections;
using System.Globalization;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using SaveSaveSystem;

namespace MergeHelpers;

/// <summary>
/// The hint button and its cooldown. The elapsed seconds are saved once a second, so quitting the
/// game does not reset the wait; the clock runs only while the game runs.
/// </summary>
public sealed class HintTimer : Component
{
    private const int NothingSaved = -1;

    internal Button _hintButton = null!;
    internal Text _timerDigit = null!;
    internal int _time = 120;
    internal Color _normal = Color.White;
    internal Color _disable = Color.White;

    /// <summary>A radial ring around the button that closes as the cooldown runs out; optional.</summary>
    internal Image? _ring;
    private int _timeToShow;
    private string?[]? _remainingTexts;
    private Routine? _routine;

    internal int TimeToShow => _timeToShow;

    protected override void OnStart()
    {
        _timeToShow = DataPrefs.GetHintTimer();
        if (_timeToShow == NothingSaved)
        {
            _timeToShow = _time;
        }

        _hintButton.OnClick.AddListener(ShowHint);
        ShowRemaining();
        Lock();
        _routine = StartRoutine(WaitDelay());
    }

    protected override void OnDestroy()
    {
        _hintButton.OnClick.RemoveListener(ShowHint);
        if (_routine is not null)
        {
            StopRoutine(_routine);
            _routine = null;
        }
    }

    private void ShowHint()
    {
        // A failing hint (faulty content) leaves the button as it was: no cooldown for nothing shown.
        EventBus.RaiseShowHint();
        Lock();
        _timeToShow = 0;
        ShowRemaining();
        _timerDigit.SceneObject.SetActive(true);
        StopRoutine(_routine);
        _routine = StartRoutine(WaitDelay());
    }

    private IEnumerator WaitDelay()
    {
        var second = Wait.Seconds(1f);
        while (_timeToShow < _time)
        {
            yield return second;
            _timeToShow++;
            ShowRemaining();
            DataPrefs.SaveHintTimer(_timeToShow);
        }

        _hintButton.Interactable = true;
        Paint(_normal);
        _timerDigit.SceneObject.SetActive(false);
        _routine = null;
    }

    private void Lock()
    {
        _hintButton.Interactable = false;
        Paint(_disable);
    }

    private void Paint(Color color)
    {
        if (_hintButton.GetComponent<Image>() is { } image)
        {
            image.Color = color;
        }
    }

    // The countdown shows the same few texts round after round: each is made once and kept.
    private string RemainingText(int remaining)
    {
        if (remaining < 0 || remaining > _time)
        {
            return Format(remaining);
        }

        if (_remainingTexts is null || _remainingTexts.Length != _time + 1)
        {
            _remainingTexts = new string[_time + 1];
        }

        return _remainingTexts[remaining] ??= Format(remaining);
    }

    private static string Format(int remaining) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", remaining / 60, remaining % 60);

    private void ShowRemaining()
    {
        var remaining = _time - _timeToShow;
        _timerDigit.Value = RemainingText(remaining);
        if (_ring is not null)
        {
            _ring.FillAmount = _time > 0 ? (float)_timeToShow / _time : 1f;
        }
    }
}
