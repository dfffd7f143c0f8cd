using System.Globalization;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using EncyclopediaSystem;
using IQSystem;
using Languages;
using SaveSaveSystem;
using SoundComponents;

namespace UI;

/// <summary>
/// The card after the last authored level: how many levels are done, how many emoji opened, the IQ and
/// its title. Its button goes on into free play.
/// </summary>
public sealed class CampaignCard : Component
{
    // Long enough for the completed card to have let go of its pause, which would lift this one's.
    internal float _delay = 0.8f;
    internal Levels _levels = null!;
    internal Encyclopedia _encyclopedia = null!;
    internal IQComponent _iq = null!;
    internal SceneObject _content = null!;
    internal Text _levelsDone = null!;
    internal Text _opened = null!;
    internal Text _iqLine = null!;
    internal Text _titleLine = null!;
    internal Button _closeButton = null!;

    public bool IsOpen => _content.ActiveSelf;

    public void Show()
    {
        _levelsDone.Value = Words.Of(Engine).Plural(TextKeys.CampaignLevels, _levels.CountOfLevel());
        _opened.Value = string.Create(CultureInfo.InvariantCulture, $"{_encyclopedia.OpenedCount} / {_encyclopedia.TotalEmoji}");
        _iqLine.Value = _iq.PlayerPoints.ToString(CultureInfo.InvariantCulture);
        var title = _iq.TitleInfo?.TitleName;
        _titleLine.Value = title ?? "";
        _titleLine.Transform.Parent!.SceneObject.SetActive(title is not null);
        _content.SetActive(true);
        EventBus.RaisePause();
        EventBus.RaiseSound(AudioType.CampaignComplete);
    }

    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }

        _content.SetActive(false);
        EventBus.RaiseUnPause();
    }

    protected override void OnCreate()
    {
        _content.SetActive(false);
        EventBus.OnNextLevel += OnNextLevel;
        _closeButton.OnClick.AddListener(Close);
    }

    protected override void OnDestroy()
    {
        EventBus.OnNextLevel -= OnNextLevel;
        _closeButton.OnClick.RemoveListener(Close);
    }

    // Only the step from the last authored level into the first free-play one ends the campaign.
    private void OnNextLevel()
    {
        if (_levels.CountOfLevel() > 0 && DataPrefs.GetIndexLevel() == _levels.CountOfLevel())
        {
            Invoke(Show, _delay);
        }
    }
}
