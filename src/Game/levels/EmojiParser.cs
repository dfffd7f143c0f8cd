using Content;
using EmojiEras.Platform;

namespace LevelComponents;

/// <summary>Base of every level-template element that stands for one emoji.</summary>
public abstract class EmojiParser : Component
{
    protected internal Emoji EmojiType;
}
