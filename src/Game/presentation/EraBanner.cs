using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using EncyclopediaSystem;
using Languages;
using SaveSaveSystem;
using SoundComponents;
using Utils;

namespace UI;

/// <summary>
/// Greets the first level of each new era with the era's name and a few of the emoji met in it; the
/// game goes on under it.
/// </summary>
public sealed class EraBanner : Component
{
    internal Levels _levels = null!;
    internal ListOfEmojiData _emojiData = null!;
    internal List<EraGroup> _groups = [];
    internal NoticeCard _notices = null!;
    internal Text _name = null!;
    internal Image[] _icons = [];

    /// <summary>
    /// Seconds the completed-level card takes to close after its button: the banner waits them out so
    /// that it comes up on the new level rather than over the card on its way out.
    /// </summary>
    internal float _afterCard;

    protected override void OnCreate() => EventBus.OnNextLevel += OnNextLevel;

    protected override void OnDestroy() => EventBus.OnNextLevel -= OnNextLevel;

    private void OnNextLevel()
    {
        var index = DataPrefs.GetIndexLevel();
        var eras = _levels.GetLevelAgeName();
        var era = EraGroups.EraOf(eras, index + 1);
        if (_levels.IsFreePlay(index) || era < 0 || eras[era].Levels.X != index + 1)
        {
            return;
        }

        var name = eras[era].Name;
        var emoji = _groups.FirstOrDefault(group => group.Name == name)?.Emoji ?? [];
        Invoke(() => _notices.Enqueue(() => Fill(Words.Of(Engine).EraName(era, name), emoji)), _afterCard);
    }

    private void Fill(string name, IReadOnlyList<Emoji> emoji)
    {
        _name.Value = name;
        for (var i = 0; i < _icons.Length; i++)
        {
            _icons[i].SceneObject.SetActive(i < emoji.Count);
            if (i < emoji.Count)
            {
                _icons[i].Sprite = SpriteAssets.Emoji(Engine, _emojiData.GetData(emoji[i]).Icon);
            }
        }

        EventBus.RaiseSound(AudioType.EraReached);
    }
}
