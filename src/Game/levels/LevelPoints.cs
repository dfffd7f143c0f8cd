using Content;
using EmojiEras.Platform;

namespace LevelComponents;

/// <summary>The root of one level template: its background, buttons, goals and the emoji it offers.</summary>
public sealed class LevelPoints : Component
{
    internal Sprite? _background;
    internal List<Emoji> _emojis = [];
    internal Sticker[] _stickers = [];
    internal List<Emoji> _availableEmojis = [];

    public Sprite? Background => _background;

    public Emoji[] Emojis => [.. _emojis];

    /// <summary>The template's own array: the stickers are parts of this level on screen.</summary>
    public Sticker[] Stickers => _stickers;

    public Emoji[] AvailableEmojis => [.. _availableEmojis];
}
