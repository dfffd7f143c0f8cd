namespace EmojiEras.Platform;

/// <summary>The drawable area in pixels; the backend keeps it current, tests set it.</summary>
public sealed class Screen
{
    public int Width { get; set; } = 1080;
    public int Height { get; set; } = 1920;
}
