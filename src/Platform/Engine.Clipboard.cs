using EmojiEras.Platform.Clipboard;

namespace EmojiEras.Platform;

public sealed partial class Engine
{
    private IClipboard _clipboard = new HeldClipboard();

    /// <summary>The backend's clipboard; until one is set, text is only held.</summary>
    public IClipboard Clipboard
    {
        get => _clipboard;
        set => _clipboard = value ?? throw new ArgumentNullException(nameof(value));
    }
}
