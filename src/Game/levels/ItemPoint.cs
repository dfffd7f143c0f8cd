using Content;

namespace LevelComponents;

/// <summary>Marks a place of one emoji in a level template.</summary>
public sealed class ItemPoint : EmojiParser
{
    public Emoji Emoji => EmojiType;
}
