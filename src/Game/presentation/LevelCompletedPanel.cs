using System.Collections;
using System.Globalization;
using System.Text;
using Content;
using EraComponents;
using EmojiEras.Platform;
using EmojiEras.Platform.Tweening;
using EmojiEras.Platform.UI;
using Utils;

namespace UI;

/// <summary>
/// Stand-in for the level-completed panel until it lands: a card with the completed level's number
/// and its goal emoji that closes itself after a moment, the way the close button would, so play
/// goes on to the next level.
/// </summary>
public sealed class LevelCompletedPanel : Component
{
    internal const string TitleFormat = "Level {0} complete!";
    private static readonly CompositeFormat TitleFormatComposite = CompositeFormat.Parse(TitleFormat);

    internal SceneObject? _content;
    internal Text? _title;
    internal Text? _currentEra;
    internal Image[] _icons = [];
    internal float _show = 0.4f;
    internal float _shownFor = 1.6f;
    private Routine? _routine;

    public void Show(List<EmojiData> emoji, int levelNumber)
    {
        Fill(emoji, levelNumber);
        if (_routine is { IsRunning: true })
        {
            StopRoutine(_routine);
        }

        _routine = StartRoutine(Showing());
    }

    protected override void OnCreate()
    {
        _content?.SetActive(false);
    }

    private void Fill(List<EmojiData> emoji, int levelNumber)
    {
        if (_title is not null)
        {
            _title.Value = string.Format(CultureInfo.InvariantCulture, TitleFormatComposite, levelNumber);
        }

        if (_currentEra is not null && EraSystem.Era is { } era)
        {
            _currentEra.Value = $"{era.CurrentEra}  ·  {era.CurrentValueEra}/{era.MaxValueEra}";
        }

        for (var i = 0; i < _icons.Length; i++)
        {
            _icons[i].SceneObject.SetActive(i < emoji.Count);
            _icons[i].Sprite = i < emoji.Count ? SpriteAssets.Emoji(Engine, emoji[i].Icon) : null;
        }
    }

    private IEnumerator Showing()
    {
        if (_content is not null)
        {
            _content.SetActive(true);
            _content.Transform.LocalScale = System.Numerics.Vector3.Zero;
            _content.Transform.ScaleTo(1f, _show).SetEase(Ease.OutBack);
        }

        yield return Wait.Seconds(_shownFor);
        HidePanel();
        _routine = null;
    }

    private void HidePanel()
    {
        _content?.SetActive(false);
        EventBus.RaiseNextLevel();
        EventBus.RaiseUnPause();
    }
}
