using EmojiEras.Platform;
using EmojiEras.Platform.UI;

namespace LevelComponents;

/// <summary>An extra picture a sticker's reached look can bring in, or its own picture it can fade away.</summary>
public sealed class AddingSticker : Component
{
    internal float _timeToShow = 0.5f;
    internal Image? _image;
    internal bool _hideOriginalSticker;
    internal Image? _stickerImage;

    public void ShowAdd()
    {
        if (_hideOriginalSticker)
        {
            HideSticker();
            return;
        }

        ShowNewImage();
    }

    private void HideSticker() => _stickerImage?.FadeTo(0f, _timeToShow);

    private void ShowNewImage() => _image?.FadeTo(1f, _timeToShow);
}
