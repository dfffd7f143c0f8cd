using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Languages;
using Utils;

namespace EncyclopediaSystem;

/// <summary>One slot of the encyclopedia: locked until an opened emoji fills it, and filled for good.</summary>
public sealed class InfoItem : Component
{
    internal Image _icon = null!;
    internal Text _name = null!;
    private EmojiData? _emojiData;

    public bool IsHaveData { get; private set; }

    public EmojiData? Data => _emojiData;

    public void SetData(EmojiData data)
    {
        _emojiData = data;

        // The locked look tints the lock; an opened emoji shows in its own colours.
        _icon.Sprite = SpriteAssets.Emoji(Engine, data.Icon);
        _icon.Color = Color.White;
        _name.Value = Words.Of(Engine).EmojiName(data);
        IsHaveData = true;
    }
}
