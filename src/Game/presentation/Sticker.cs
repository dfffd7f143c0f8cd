using Content;

namespace LevelComponents;

/// <summary>
/// One goal of a level on the level's board. Reached once and for ever: the level is rebuilt from
/// its template on every load, so every level starts with open stickers.
/// </summary>
public sealed class Sticker : EmojiParser
{
    public Emoji Type => EmojiType;

    public bool IsItShown { get; private set; }

    /// <summary>True when this call reached the goal; false when it had been reached before.</summary>
    public bool TryShow()
    {
        if (IsItShown)
        {
            return false;
        }

        IsItShown = true;
        return true;
    }
}
