/*
 * Offers four write-only sprite properties, each passing its value through SetSprite to the image
 * behind it, so callers need not check which images a sticker has.
 */
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using RenderSprite = EmojiEras.Platform.Rendering.Sprite;

namespace LevelComponents;

/// <summary>The four pictures of a sticker's looks, so a template can swap them without knowing its tree.</summary>
public sealed class StickerSprite : Component
{
    internal Image? _gold;
    internal Image? _activeSticker;
    internal Image? _invSticker;
    internal Image? _stickerLocked;

    public RenderSprite? Gold
    {
        set => SetSprite(_gold, value);
    }

    public RenderSprite? ActiveSticker
    {
        set => SetSprite(_activeSticker, value);
    }

    public RenderSprite? InvSticker
    {
        set => SetSprite(_invSticker, value);
    }

    public RenderSprite? StickerLocked
    {
        set => SetSprite(_stickerLocked, value);
    }

    private static void SetSprite(Image? image, RenderSprite? sprite)
    {
        // A missing image makes the assignment a no-op, while a null sprite is still assigned and
        // replaces the picture already there.
        if (image is not null)
        {
            image.Sprite = sprite;
        }
    }
}
