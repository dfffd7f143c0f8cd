namespace EmojiEras.Desktop;

/// <summary>What the command line asked for; unset values take the window's defaults.</summary>
internal sealed record DesktopOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    // Narrow enough for a phone-shaped window, low enough for a landscape laptop screen of 768 pixels
    // less its title bar and task bar.
    public const int MinWidth = 360;
    public const int MinHeight = 600;

    // Past any monitor made today; a larger window is a typing slip.
    public const int MaxSide = 16384;

    /// <summary>The fewest frames each screen of <see cref="OpenEach"/> may have: the play screen stands by then.</summary>
    public const int FramesEachScreen = 10;

    public string? DataDir { get; init; }

    public int? Seed { get; init; }

    /// <summary>Quit after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>The size came from <c>--windowed</c>: it wins over the window's saved state.</summary>
    public bool SizeGiven { get; init; }

    /// <summary>A file of pointer events replayed in place of the mouse.</summary>
    public string? ScriptPath { get; init; }

    /// <summary>The run is counted in frames, by a budget or a script: each frame is the same slice of play.</summary>
    public bool CountsFrames => Frames is not null || ScriptPath is not null;

    public bool CheckContent { get; init; }

    /// <summary>With the content check, the difficulty table of every level.</summary>
    public bool Report { get; init; }

    /// <summary>Developer shortcut keys; players never get them.</summary>
    public bool Dev { get; init; }

    /// <summary>Keeps the level events out of the analytics log in the data folder.</summary>
    public bool NoAnalytics { get; init; }

    /// <summary>The screen to open over the play screen at start; null opens none.</summary>
    public string? Open { get; init; }

    /// <summary>Screens opened one after the other, the frame budget shared out between them; null for one run, one screen.</summary>
    public IReadOnlyList<string>? OpenEach { get; init; }

    /// <summary>The screen the run starts on: the first of <see cref="OpenEach"/>, else <see cref="Open"/>.</summary>
    public string? FirstScreen => OpenEach is { } each ? each[0] : Open;

    /// <summary>Where a screen of <see cref="OpenEach"/> leaves its last frame: the screenshot's path with the screen's name before the extension.</summary>
    public string? ScreenshotOf(string screen) => ScreenshotPath is { } path ? Path.ChangeExtension(path, screen + ".png") : null;

    /// <summary>Puts the game into the desktop's menu or takes it out, instead of playing.</summary>
    public DesktopEntryAction DesktopEntry { get; init; }

    /// <summary>The code of the language asked for on the command line; null leaves the choice to the settings and the system.</summary>
    public string? Lang { get; init; }

    public bool ShowVersion { get; init; }

    public bool ShowHelp { get; init; }
}
