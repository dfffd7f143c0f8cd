using System.Collections;
using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Particles;
using EmojiEras.Platform.Tweening;
using EmojiEras.Platform.UI;
using Languages;
using SaveSaveSystem;
using SDK;
using Utils;

namespace UI;

/// <summary>
/// The top of the play screen: the level number, the level's background and the goal panel with its
/// slots. At the end of a level it pauses play, flashes the goal panel with the win sound and hands the
/// goals to the level-completed panel.
/// </summary>
public sealed class LevelView : Component
{
    internal GradientBackground? _background;
    internal GoalImage[] _images = [];
    internal Text? _label;
    internal Template<ParticleEmitter>? _blast;
    internal RectTransform? _goalPanel;
    internal LevelCompletedPanel? _levelCompleted;
    internal ListOfEmojiData? _listOfEmojiData;
    internal Color _normal = Palette.Paper;
    internal Color _goalColor = Palette.Gold;
    internal float _startTime = 0.5f;
    internal float _endTime = 0.5f;
    internal float _delayOfStep = 1;
    private readonly List<EmojiData> _emojiDatas = [];
    private Sprite? _backgroundSprite;
    private int _currentLevel;
    private Routine? _routine;

    /// <summary>The level's background; the picture's key chooses the backdrop's gradient.</summary>
    public Sprite? Background
    {
        get => _backgroundSprite;
        set
        {
            _backgroundSprite = value;
            _background?.Show(value?.Key);
        }
    }

    internal IReadOnlyList<EmojiData> Goals => _emojiDatas;

    public void SetActiveImages(int count)
    {
        // With five slots and a count of 3, slots 0 to 2 turn on and 3 and 4 turn off; a count
        // above the slot number turns all on.
        for (var i = 0; i < _images.Length; i++)
        {
            _images[i].SceneObject.SetActive(i < count);
        }
    }

    public void AddEmojiOnGoal(Emoji emoji)
    {
        var data = _listOfEmojiData!.GetData(emoji);
        _emojiDatas.Add(data);
        // When no slot is free the goal gets no picture, but it stays in the list given to the
        // completed panel.
        _images.FirstOrDefault(image => image.IsFree)?.SetIcon(data);
    }

    public void SetCheckArrow(Emoji result)
    {
        // Goals may repeat an emoji, so each slot of that type gets its check.
        foreach (var image in _images.Where(image => image.Type == result))
        {
            image.ShowCheck();
        }
    }

    public void ShowEndLevelPanel()
    {
        // A second call during the sequence restarts it from the pause, so two routines never open
        // the panel side by side.
        if (_routine is { IsRunning: true })
        {
            StopRoutine(_routine);
        }

        _routine = StartRoutine(ShowAnimation());
    }

    protected override void OnEnable()
    {
        SDKEvents.LevelStarted(_currentLevel);
        EventBus.OnNextLevel += UpDateDigitLevel;
    }

    protected override void OnStart() => UpDateDigitLevel();

    protected override void OnDisable()
    {
        // Pairs with the subscription in OnEnable; without it the static event would keep calling
        // a disabled view, and enabling again would subscribe twice.
        EventBus.OnNextLevel -= UpDateDigitLevel;
    }

    private void UpDateDigitLevel()
    {
        _currentLevel = DataPrefs.GetIndexLevel() + 1;
        if (_label is not null)
        {
            _label.Value = Words.Of(Engine).Format(TextKeys.LevelPill, ("number", _currentLevel));
        }
    }

    /// <summary>
    /// With the default step of 1 second, play pauses at 0 s, the blast, flash and sound come at 1
    /// s and the panel at 2 s, just as the flash (0.5 + 0.5 s) ends.
    /// </summary>
    private IEnumerator ShowAnimation()
    {
        EventBus.RaisePause();
        yield return Wait.Seconds(_delayOfStep);
        _blast?.Clone(Transform, Vector3.Zero).Play();
        Flash();
        EventBus.RaiseSoundWin();
        yield return Wait.Seconds(_delayOfStep);
        _levelCompleted?.Show(_emojiDatas, _currentLevel);
        RemoveImage();
        _routine = null;
    }

    private void Flash()
    {
        if (_goalPanel is null)
        {
            return;
        }

        // With motion reduced the panel only flashes its colour, without the swell.
        if (!Engine.Accessibility.ReducedMotion)
        {
            Engine.Tweens.Sequence()
                .Append(_goalPanel.ScaleTo(1.1f, _startTime))
                .Append(_goalPanel.ScaleTo(1f, _endTime))
                .SetEase(Ease.Linear);
        }

        if (_goalPanel.SceneObject.GetComponent<Image>() is not { } image)
        {
            return;
        }

        Engine.Tweens.Sequence()
            .Append(Engine.Tweens.To(() => image.Color, c => image.Color = c, _goalColor, _startTime))
            .Append(Engine.Tweens.To(() => image.Color, c => image.Color = c, _normal, _endTime))
            .SetEase(Ease.Linear);
    }

    /// <summary>Empties the goal slots of a level left before it was finished, such as a replay's.</summary>
    internal void RemoveImage()
    {
        _emojiDatas.Clear();
        foreach (var image in _images)
        {
            image.Hide();
        }
    }
}
