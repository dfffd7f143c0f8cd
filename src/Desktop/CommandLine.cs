/*
 * Turns the argument list into a DesktopOptions record and holds the usage and help texts. Parse
 * walks the arguments once, trying each name first as a switch without a value and then as an
 * option that consumes the next argument. Every accepted argument yields a new copy of the record,
 * so a repeated option keeps its last value. The first mistake sets the error line and ends the
 * walk.
 */
using System.Globalization;

namespace EmojiEras.Desktop;

/// <summary>Reads the arguments; a mistake comes back as one line for the user, never as an exception.</summary>
internal static class CommandLine
{
    public const string Usage =
        "usage: EmojiEras [--data-dir DIR] [--seed N] [--frames N] [--screenshot PATH] [--windowed WxH] [--script FILE] [--no-analytics] [--check-content [--report]] [--dev] [--version] [--help]";

    /// <summary>
    /// The sizes under --windowed are typed by hand, so they must be changed together with the
    /// default and minimum constants in DesktopOptions.
    /// </summary>
    public const string Help = """
        Emoji Eras: a merge puzzle from the first fire to the modern age.

        usage: EmojiEras [options]

          --data-dir DIR     keep the progress and the analytics log in DIR instead of the user's data folder
          --seed N           seed the random source, for a repeatable run
          --frames N         run N frames, then quit with exit code 0
          --screenshot PATH  write a PNG of the last frame to PATH before quitting (with --frames)
          --windowed WxH     open the window at W x H pixels (at least 360 x 600; default 540 x 960)
          --script FILE      replay pointer input from FILE instead of the mouse
                             (lines of 'frame x y down|up|move' in window pixels, '#' for comments)
          --no-analytics     write no analytics.ndjson log of the level events
          --check-content    check the content files and exit
          --report           with --check-content, print each level's difficulty (merges, chain, dead ends)
          --dev              developer shortcuts: F5 completes the level, F6 adds a random emoji's button
          --version          print the version and exit
          -h, --help         print this help and exit

        Exit codes: 0 done, 1 the game's files are missing or broken, 2 a bad argument or no display,
        70 a crash (its report is written in the data folder).
        """;

    /// <summary>
    /// On a mistake the returned record still carries what was accepted before it, so error has to
    /// be checked before the options are used.
    /// </summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new DesktopOptions();
        error = null;
        for (var i = 0; i < args.Count && error is null; i++)
        {
            var name = args[i];
            if (Switch(options, name) is { } switched)
            {
                options = switched;
                continue;
            }

            // Only the last argument gets here without a follower: a final '--seed' needs a value,
            // while a final '--foo' is unknown.
            if (i + 1 >= args.Count)
            {
                error = IsKnown(name) ? $"{name} needs a value" : $"unknown argument '{name}'";
                continue;
            }

            // The increment makes the loop skip the value. The value is taken as it stands, even
            // when it looks like an option: '--data-dir --dev' sets the folder to '--dev' and
            // leaves Dev off.
            options = Apply(options, name, args[++i], out error);
        }

        return options;
    }

    /// <summary>The options that take no value; null when the name is not one of them.</summary>
    private static DesktopOptions? Switch(DesktopOptions options, string name) => name switch
    {
        "--check-content" => options with { CheckContent = true },
        "--report" => options with { Report = true },
        "--dev" => options with { Dev = true },
        "--no-analytics" => options with { NoAnalytics = true },
        "--version" => options with { ShowVersion = true },
        "--help" or "-h" => options with { ShowHelp = true },
        _ => null,
    };

    /// <summary>
    /// Must list the same names as the cases in Apply; a name missing here would be reported as
    /// unknown when its value is absent or bad.
    /// </summary>
    private static bool IsKnown(string name) =>
        name is "--data-dir" or "--seed" or "--frames" or "--screenshot" or "--windowed" or "--script";

    /// <summary>
    /// A number that fails its guard falls through to a later case, which sets the error and
    /// returns the options unchanged. '--frames 0' parses but is not above zero, so it ends in
    /// default as a bad value.
    /// </summary>
    private static DesktopOptions Apply(DesktopOptions options, string name, string value, out string? error)
    {
        error = null;
        switch (name)
        {
            case "--data-dir":
                return options with { DataDir = value };
            case "--screenshot":
                return options with { ScreenshotPath = value };
            case "--script":
                return options with { ScriptPath = value };
            // NumberStyles.Integer lets a seed be negative, whereas the None style used for frames
            // and sizes takes digits only, with no sign or spaces.
            case "--seed" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed):
                return options with { Seed = seed };
            case "--frames" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames > 0:
                return options with { Frames = frames };
            case "--windowed" when TryParseSize(value, out var width, out var height):
                return options with { Width = width, Height = height, SizeGiven = true };
            // Reached only when the size was refused above, so that the message can name the
            // allowed range.
            case "--windowed":
                error = $"bad value '{value}' for --windowed: give WxH from {DesktopOptions.MinWidth}x{DesktopOptions.MinHeight} up to {DesktopOptions.MaxSide}x{DesktopOptions.MaxSide}";
                return options;
            default:
                error = IsKnown(name) ? $"bad value '{value}' for {name}" : $"unknown argument '{name}'";
                return options;
        }
    }

    /// <summary>
    /// Both bounds are inclusive. '540x960' passes, '300x960' fails the minimum width, and '540' or
    /// '1x2x3' fails the part count; a number too large for int fails to parse. After a false
    /// result the out values may be partly filled, so they count only on true.
    /// </summary>
    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = 0;
        height = 0;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width >= DesktopOptions.MinWidth && height >= DesktopOptions.MinHeight
            && width <= DesktopOptions.MaxSide && height <= DesktopOptions.MaxSide;
    }
}
