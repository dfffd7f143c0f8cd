using Content;
using EmojiEras.Platform;

namespace Items;

/// <summary>
/// Minimal stand-in until the full spawner lands: it keeps the record of which emoji have a button,
/// which the level flow relies on, but creates no items and fills no panel yet.
/// </summary>
public sealed class ItemSpawner : Component
{
    private readonly List<Emoji> _itemOnButtonZone = [];

    internal IReadOnlyList<Emoji> ButtonEmojis => _itemOnButtonZone;

    public void SpawnButtons(Emoji[] _emojis)
    {
        _itemOnButtonZone.AddRange(_emojis);
    }

    public void TryAddEmojiOnPanel(Emoji emoji)
    {
        if (_itemOnButtonZone.Contains(emoji))
        {
            return;
        }

        _itemOnButtonZone.Add(emoji);
    }

    /// <summary>Removes the item the last merge made; the stand-in makes no items.</summary>
    public void DestroyLastItem()
    {
    }

    /// <summary>Removes every free item; the stand-in makes no items.</summary>
    public void ClearItemOnGameZone()
    {
    }

    public void ClearItemOnButtonZone()
    {
        _itemOnButtonZone.Clear();
    }
}
