using Content;
using EmojiEras.Platform;
using SaveSaveSystem;

namespace EncyclopediaSystem;

/// <summary>
/// Every emoji the player has opened, saved after each merge. Stand-in until the panel lands: the
/// list and its saving are here, the slots and the panel are not yet.
/// </summary>
public sealed class Encyclopedia : Component
{
    private List<Emoji> _playerEmojis = [];
    private int _totalEmoji;

    internal IReadOnlyList<Emoji> PlayerEmojis => _playerEmojis;

    internal int TotalEmoji => _totalEmoji;

    public void Init()
    {
        _playerEmojis = DataPrefs.LoadEmoji();
        _totalEmoji = Enum.GetNames<Emoji>().Length;
    }

    protected override void OnCreate()
    {
        EventBus.OnEmojiCreated += TryAddNewEmoji;
    }

    protected override void OnDestroy()
    {
        EventBus.OnEmojiCreated -= TryAddNewEmoji;
    }

    private void TryAddNewEmoji(Emoji first, Emoji second, Emoji result)
    {
        OpenIfNew(first);
        OpenIfNew(second);
        OpenIfNew(result);
        DataPrefs.SaveEmoji(_playerEmojis);
    }

    private void OpenIfNew(Emoji emoji)
    {
        if (!_playerEmojis.Contains(emoji))
        {
            _playerEmojis.Add(emoji);
        }
    }
}
