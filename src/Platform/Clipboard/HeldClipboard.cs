namespace EmojiEras.Platform.Clipboard;

/// <summary>A clipboard that only holds what it was given: where no system clipboard is, and in tests.</summary>
public sealed class HeldClipboard : IClipboard
{
    public string? Text { get; private set; }

    public void SetText(string text) => Text = text;
}
