using EmojiEras.Platform;
using EmojiEras.Platform.UI;

namespace LevelComponents;

/// <summary>What a sticker's reached-look clip drives: the mask over the open look and the reached picture's group.</summary>
public sealed class StickerAnimation : Component
{
    internal Image? _stickerMask;
    internal CanvasGroup? _alphaActiveSticker;

    public Image? StickerMask => _stickerMask;

    public CanvasGroup? AlphaActiveSticker => _alphaActiveSticker;
}
