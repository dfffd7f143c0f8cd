using System.Globalization;
using System.Text;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using EncyclopediaSystem;
using Languages;
using LevelComponents;
using SoundComponents;
using Utils;

namespace UI;

/// <summary>
/// Says "New!" for every emoji the player opens for the first time ever, with the running count over
/// every emoji; a goal reached is left to its sticker's fly-in.
/// </summary>
public sealed class DiscoveryToast : Component
{
    internal const string CountFormat = "{0} / {1}";
    private static readonly CompositeFormat CountComposite = CompositeFormat.Parse(CountFormat);

    internal Encyclopedia _encyclopedia = null!;
    internal ILevelOnField _presenter = null!;
    internal ListOfEmojiData _emojiData = null!;
    internal NoticeCard _notices = null!;
    internal Image _icon = null!;
    internal Text _name = null!;
    internal Text _count = null!;

    protected override void OnCreate() => _encyclopedia.Opened += OnOpened;

    protected override void OnDestroy() => _encyclopedia.Opened -= OnOpened;

    private void OnOpened(Emoji emoji)
    {
        if (IsGoalOfLevel(emoji))
        {
            return;
        }

        // Taken now: by the time a queued notice shows, more emoji may have been opened.
        var count = string.Format(CultureInfo.InvariantCulture, CountComposite, _encyclopedia.OpenedCount, _encyclopedia.TotalEmoji);
        var data = _emojiData.GetData(emoji);
        _notices.Enqueue(() =>
        {
            _icon.Sprite = SpriteAssets.Emoji(Engine, data.Icon);
            _name.Value = Words.Of(Engine).EmojiName(data);
            _count.Value = count;
            EventBus.RaiseSound(AudioType.Discovery);
        });
    }

    // The encyclopedia hears a merge before the presenter ticks the goal off, so a goal of the level
    // that is opened now is the one being reached.
    private bool IsGoalOfLevel(Emoji emoji) => _presenter.CurrentLevelPoints?.Stickers.Any(sticker => sticker.Type == emoji) ?? false;
}
