namespace EmojiEras.Platform.Clipboard;

/// <summary>The system's clipboard, as far as the game writes to it: a line of text for the player to paste.</summary>
public interface IClipboard
{
    void SetText(string text);
}
