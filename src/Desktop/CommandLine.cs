namespace EmojiEras.Desktop;

/// <summary>Reads the arguments by the option table; a mistake comes back as one line for the user, never as an exception.</summary>
internal static class CommandLine
{
    public static DesktopOptions Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new DesktopOptions();
        var given = new List<CommandOption>();
        error = null;
        for (var i = 0; i < args.Count && error is null; i++)
        {
            if (CommandOptions.Find(args[i]) is not { } option)
            {
                error = $"unknown argument '{args[i]}'";
                continue;
            }

            given.Add(option);
            if (option.Argument is null)
            {
                options = option.Apply(options, "")!;
            }
            else if (i + 1 >= args.Count)
            {
                error = $"{option.Name} needs a value";
            }
            else
            {
                options = Apply(option, options, args[++i], out error);
            }
        }

        return error is null && !options.ShowHelp && !options.ShowVersion ? Companions(options, given, out error) : options;
    }

    private static DesktopOptions Apply(CommandOption option, DesktopOptions options, string value, out string? error)
    {
        error = null;
        if (option.Apply(options, value) is { } applied)
        {
            return applied;
        }

        error = $"bad value '{value}' for {option.Name}" + (option.Hint is { } hint ? $": {hint}" : "");
        return options;
    }

    // An option that means nothing alone would otherwise be accepted and quietly do nothing.
    private static DesktopOptions Companions(DesktopOptions options, List<CommandOption> given, out string? error)
    {
        var lonely = given.FirstOrDefault(option => option.Requires is { } needed && !given.Exists(other => other.Names.Contains(needed)));
        error = lonely is null ? null : $"{lonely.Name} needs {lonely.Requires}";

        // A screen given only a frame or two would open before the play screen stands, or not at all.
        if (error is null && options.OpenEach is { } each && options.Frames < each.Count * DesktopOptions.FramesEachScreen)
        {
            error = $"--open-each needs at least {DesktopOptions.FramesEachScreen} frames of --frames for each screen";
        }

        return options;
    }
}
