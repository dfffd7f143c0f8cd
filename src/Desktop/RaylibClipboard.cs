using EmojiEras.Platform.Clipboard;
using Raylib_cs;

namespace EmojiEras.Desktop;

/// <summary>The window system's clipboard, through the window library.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => Raylib.SetClipboardText(text);
}
