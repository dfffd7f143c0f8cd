using System.Collections;
using Content;
using EmojiEras.Platform;

namespace UI;

/// <summary>
/// The level's goal panel and background. Stand-in until the view lands: goals, slots and the timing
/// of the completion sequence are here; the label, flash, blast and the completed panel are not yet.
/// </summary>
public sealed class LevelView : Component
{
    internal GoalImage[] _images = [];
    internal ListOfEmojiData? _listOfEmojiData;
    internal float _delayOfStep = 1;
    private Routine? _routine;
    private readonly List<EmojiData> _emojiDatas = [];

    /// <summary>The sprite of the level's background image.</summary>
    public Sprite? Background { get; set; }

    internal IReadOnlyList<EmojiData> Goals => _emojiDatas;

    public void SetActiveImages(int count)
    {
        for (var i = 0; i < _images.Length; i++)
        {
            _images[i].SceneObject.SetActive(i < count);
        }
    }

    public void AddEmojiOnGoal(Emoji emoji)
    {
        var data = _listOfEmojiData!.GetData(emoji);
        _emojiDatas.Add(data);
        _images.FirstOrDefault(image => image.IsFree)?.SetIcon(data);
    }

    public void SetCheckArrow(Emoji result)
    {
        foreach (var image in _images.Where(image => image.Type == result))
        {
            image.ShowCheck();
        }
    }

    public void ShowEndLevelPanel()
    {
        if (_routine is { IsRunning: true })
        {
            StopRoutine(_routine);
        }

        _routine = StartRoutine(ShowAnimation());
    }

    private IEnumerator ShowAnimation()
    {
        EventBus.RaisePause();
        yield return Wait.Seconds(_delayOfStep);
        EventBus.RaiseSoundWin();
        yield return Wait.Seconds(_delayOfStep);
        RemoveImage();
        _routine = null;
    }

    private void RemoveImage()
    {
        _emojiDatas.Clear();
        foreach (var image in _images)
        {
            image.Hide();
        }
    }
}
