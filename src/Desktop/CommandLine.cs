using System.Globalization;

namespace EmojiEras.Desktop;

/// <summary>Reads the arguments; a mistake comes back as one line for the user, never as an exception.</summary>
internal static class CommandLine
{
    public const string Usage =
        "usage: EmojiEras.Desktop [--data-dir DIR] [--seed N] [--frames N] [--screenshot PATH] [--windowed WxH] [--script FILE] [--check-content] [--dev]";

    public static DesktopOptions Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new DesktopOptions();
        error = null;
        for (var i = 0; i < args.Count && error is null; i++)
        {
            var name = args[i];
            if (name == "--check-content")
            {
                options = options with { CheckContent = true };
                continue;
            }

            if (name == "--dev")
            {
                options = options with { Dev = true };
                continue;
            }

            if (i + 1 >= args.Count)
            {
                error = IsKnown(name) ? $"{name} needs a value" : $"unknown argument '{name}'";
                continue;
            }

            options = Apply(options, name, args[++i], out error);
        }

        return options;
    }

    private static bool IsKnown(string name) =>
        name is "--data-dir" or "--seed" or "--frames" or "--screenshot" or "--windowed" or "--script";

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
            case "--seed" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed):
                return options with { Seed = seed };
            case "--frames" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames > 0:
                return options with { Frames = frames };
            case "--windowed" when TryParseSize(value, out var width, out var height):
                return options with { Width = width, Height = height };
            default:
                error = IsKnown(name) ? $"bad value '{value}' for {name}" : $"unknown argument '{name}'";
                return options;
        }
    }

    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = 0;
        height = 0;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width >= DesktopOptions.MinWidth && height >= DesktopOptions.MinHeight;
    }
}
