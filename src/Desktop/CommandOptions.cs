/*
 * Holds the option table that drives parsing, help and usage alike. CommandLine looks up each
 * argument with Find and calls the row's Apply, which returns a changed copy of the options, or
 * null to refuse the value; CommandHelp reads the same rows for their names, placeholders and
 * descriptions. The rows are built by Valued and Switch, and the parsers below turn raw text into
 * checked settings. Rules that span several options, such as Requires, are checked by CommandLine
 * after the last argument, so options may come in any order.
 */
using System.Globalization;
using EmojiEras.Desktop.Input;
using Languages;
using Modes;

namespace EmojiEras.Desktop;

/// <summary>
/// Every option the game takes, in the order help lists them. A new option is one row here and the same row in
/// the README's command-line table (a test compares the two).
/// </summary>
internal static class CommandOptions
{
    /// <summary>
    /// The initializer reads the text and hint members below, which works because they are computed
    /// on each read; as initialized static properties placed after this one they would still be
    /// null here. A row given twice is applied twice, so the later value wins, and the two desktop
    /// entry switches share one setting in the same way. The help row is built directly because it
    /// has two names, the long one last for messages.
    /// </summary>
    public static IReadOnlyList<CommandOption> All { get; } =
    [
        Valued("--data-dir", "DIR", "keep the progress file in `DIR` instead of the user's data folder", (o, v) => o with { DataDir = v }),
        Valued("--seed", "N", "seed the random source, for a repeatable run", (o, v) => Integer(v, int.MinValue) is { } seed ? o with { Seed = seed } : null),
        Valued("--frames", "N", "run `N` frames, then quit with exit code 0; they are drawn as fast as the machine can and each counts as 1/60 s of play", (o, v) => Integer(v, 1) is { } frames ? o with { Frames = frames } : null),
        Valued("--screenshot", "PATH", "write a PNG of the last frame to `PATH` before quitting (needs `--frames`)", (o, v) => o with { ScreenshotPath = v })
            with { Requires = "--frames" },
        Valued("--windowed", "WxH", WindowedText, Windowed) with { Hint = WindowedHint },
        Valued("--script", "FILE", ScriptText, (o, v) => o with { ScriptPath = v }),
        Valued("--open", "SCREEN", OpenText, (o, v) => StartScreens.IsKnown(v) ? o with { Open = v } : null) with { Hint = OpenHint },
        Valued("--open-each", "SCREENS", OpenEachText, OpenEach) with { Hint = OpenEachHint, Requires = "--frames" },
        Valued("--lang", "CODE", LangText, Lang) with { Hint = LangHint },
        Switch("--no-analytics", "write no `analytics.ndjson` log of the level events in the data folder", o => o with { NoAnalytics = true }),
        Switch("--check-content", "check the content files and exit", o => o with { CheckContent = true }),
        Switch("--report", "with `--check-content` (and only with it), print each level's difficulty: fewest merges, deepest chain, dead ends", o => o with { Report = true })
            with { Requires = "--check-content" },
        Switch("--dev", "developer shortcuts: F5 completes the current level, F6 adds a button for a random emoji; developer log lines, among them every sound as it starts (off by default)", o => o with { Dev = true }),
        Switch("--install-desktop-entry", "Linux: put the game in the desktop's menu (its entry and icons in `~/.local/share`, or `$XDG_DATA_HOME`), starting this program where it is, and exit", o => o with { DesktopEntry = DesktopEntryAction.Install }),
        Switch("--uninstall-desktop-entry", "Linux: take the game's entry and icons out of the desktop's menu again, and exit", o => o with { DesktopEntry = DesktopEntryAction.Uninstall }),
        Switch("--version", "print the game's version and exit", o => o with { ShowVersion = true }),
        new(["-h", "--help"], null, "print every option and exit", (o, _) => o with { ShowHelp = true }),
    ];

    /// <summary>
    /// Descriptions carry README markup, which CommandHelp.Plain converts for the terminal: the
    /// backticks become quotes and the spaced times sign an x.
    /// </summary>
    private static string WindowedText =>
        $"open the window at `W` × `H` pixels (from {DesktopOptions.MinWidth} × {DesktopOptions.MinHeight} up to {DesktopOptions.MaxSide} × {DesktopOptions.MaxSide}; on a display scaled to 200 % twice as many physical pixels), "
        + $"over the size and place it had last time; without it the first start opens a tall window at most {WindowState.FirstStartPercent} % of the screen's height";

    /// <summary>
    /// CommandLine puts a hint into its error line unchanged, without Plain, so hints use a plain x
    /// and no backticks.
    /// </summary>
    private static string WindowedHint => $"give WxH from {DesktopOptions.MinWidth}x{DesktopOptions.MinHeight} up to {DesktopOptions.MaxSide}x{DesktopOptions.MaxSide}";

    private static string OpenText =>
        $"start with a screen open over the play field: {string.Join(", ", StartScreens.Names.Select(name => $"`{name}`"))}";

    private static string OpenHint => $"give one of {string.Join(", ", StartScreens.Names)}";

    private static string OpenEachText =>
        $"in place of `--open`, open each of the comma-separated `SCREENS` in turn, the frames of `--frames` shared out evenly (at least {DesktopOptions.FramesEachScreen} each), "
        + "each over a play screen built anew as at a start, so one run shows a layout check many screens; "
        + "with `--screenshot`, each screen's last frame is also written beside it, the screen's name before `.png`";

    private static string OpenEachHint => $"give names from {string.Join(", ", StartScreens.Names)}, separated by commas";

    /// <summary>
    /// One unknown name refuses the whole list. Pieces are not trimmed here, and order and repeats
    /// are kept, since each entry gets its own share of the frames. Whether --frames is large
    /// enough is left to CommandLine, because that option may come later.
    /// </summary>
    private static DesktopOptions? OpenEach(DesktopOptions options, string value)
    {
        var screens = value.Split(',');
        return screens.All(StartScreens.IsKnown) ? options with { OpenEach = screens } : null;
    }

    private static string LangText =>
        $"play in the language `CODE` for this run, over the one picked in the settings and the system's: {string.Join(", ", Language.All.Select(l => $"`{l.Code}`"))}; "
        + $"`{PseudoLanguage.Code}` gives every text accented and 40 % longer, for checking layouts";

    private static string LangHint => $"give one of {string.Join(", ", Language.All.Select(l => l.Code))}";

    /// <summary>
    /// The pseudo language is compared exactly and first, apart from the real ones. For those, the
    /// matched language's own code is stored rather than the text typed.
    /// </summary>
    private static DesktopOptions? Lang(DesktopOptions options, string code) =>
        code == PseudoLanguage.Code ? options with { Lang = code }
        : Language.Match(code) is { } language ? options with { Lang = language.Code }
        : null;

    /// <summary>
    /// A bare | would end the cell in the README's table, so it is escaped here and
    /// CommandHelp.Plain takes the backslash off again.
    /// </summary>
    private static string ScriptText =>
        $"replay pointer input from `FILE` instead of the mouse: lines of `{ScriptedPointer.LineShape.Replace("|", "\\|", StringComparison.Ordinal)}` in window pixels "
        + "(`right` is a right click, the wheel turns one notch), `#` for comments; each frame counts as 1/60 s of play, so a line meets the same game on any machine";

    /// <summary>
    /// Names must match exactly, case included, so --seed=5 finds nothing: the value has to be the
    /// next argument. CommandLine reports null as an unknown argument.
    /// </summary>
    public static CommandOption? Find(string name) => All.FirstOrDefault(option => option.Names.Contains(name));

    private static CommandOption Valued(string name, string argument, string description, Func<DesktopOptions, string, DesktopOptions?> apply) =>
        new([name], argument, description, apply);

    /// <summary>
    /// The null argument tells CommandLine to take no value from the command line. It then relies
    /// on the result not being null, which the type of apply promises here.
    /// </summary>
    private static CommandOption Switch(string name, string description, Func<DesktopOptions, DesktopOptions> apply) =>
        new([name], null, description, (options, _) => apply(options));

    /// <summary>
    /// A sign and surrounding spaces are allowed only where the minimum is negative, as for --seed;
    /// otherwise only digits pass, so --frames refuses +5. Overflow and values under the minimum
    /// also give null: 0 frames parses but is below 1.
    /// </summary>
    private static int? Integer(string text, int least)
    {
        var style = least < 0 ? NumberStyles.Integer : NumberStyles.None;
        return int.TryParse(text, style, CultureInfo.InvariantCulture, out var value) && value >= least ? value : null;
    }

    private static DesktopOptions? Windowed(DesktopOptions options, string text)
    {
        // The text must split into exactly two parts: 1280x720 does, while 1280 gives one and
        // 1280x720x2 gives three, and both are refused. Width and height have their own minimums,
        // and neither is set unless both pass.
        var parts = text.Split('x', 'X');
        if (parts.Length != 2 || Side(parts[0], DesktopOptions.MinWidth) is not { } width || Side(parts[1], DesktopOptions.MinHeight) is not { } height)
        {
            return null;
        }

        return options with { Width = width, Height = height, SizeGiven = true };
    }

    /// <summary>
    /// The upper bound is the same for both sides and is itself allowed.
    /// </summary>
    private static int? Side(string text, int least) => Integer(text, least) is { } side && side <= DesktopOptions.MaxSide ? side : null;
}
