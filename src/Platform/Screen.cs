namespace EmojiEras.Platform;

/// <summary>
/// The drawable area in pixels, and the window's mode; the backend keeps both current, tests set them.
/// The game asks for a mode change or for quitting here, and the backend carries the wish out.
/// </summary>
public sealed class Screen
{
    public int Width { get; set; } = 1080;
    public int Height { get; set; } = 1920;

    public bool IsFullscreen { get; set; }

    /// <summary>The mode the game wants; the backend switches to it and clears the wish.</summary>
    public bool? FullscreenWanted { get; set; }

    /// <summary>The pointer is over something that can be pressed or dragged: the backend shows a hand.</summary>
    public bool HandCursor { get; set; }

    /// <summary>The game wants to quit, saving as closing the window does.</summary>
    public bool QuitWanted { get; set; }
}
