/*
 * Checks how CommandLine.Parse turns arguments into DesktopOptions or a single error message, and
 * that the README table and the help text agree with CommandOptions.All, the table of options.
 * Parse hands back the error through its out parameter, null when the arguments are good, so the
 * tests of accepted input check that first. Expected messages are written out in full, which means
 * a change of wording, limit or list of names in the parser has to be made here as well.
 */
namespace EmojiEras.Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void ReadsEveryOption()
    {
        // Some values test more than their presence: -5 starts with a dash yet is the seed's
        // value, pt_BR comes back as pt-BR, and giving a size also sets SizeGiven.
        var options = CommandLine.Parse(
            ["--data-dir", "/tmp/d", "--seed", "-5", "--frames", "120", "--screenshot", "s.png", "--windowed", "720x1280", "--script", "p.txt", "--open", "book", "--lang", "pt_BR", "--check-content", "--report", "--dev", "--no-analytics", "--version", "-h"],
            out var error);

        Assert.Null(error);
        Assert.Equal(
            new DesktopOptions
            {
                DataDir = "/tmp/d", Seed = -5, Frames = 120, ScreenshotPath = "s.png", Width = 720, Height = 1280, ScriptPath = "p.txt", Open = "book", Lang = "pt-BR",
                CheckContent = true, Report = true, Dev = true, NoAnalytics = true, ShowVersion = true, ShowHelp = true, SizeGiven = true,
            },
            options);
    }

    // The run starts on the first, wherever --open stands among the arguments.
    [Theory]
    [InlineData("--open", "stats", "--frames", "90", "--open-each", "book,map")]
    [InlineData("--frames", "90", "--open-each", "book,map", "--open", "stats")]
    public void TheScreensToOpenEachComeInTheOrderGiven(params string[] args)
    {
        var options = CommandLine.Parse(args, out var error);

        Assert.Null(error);
        Assert.Equal(["book", "map"], options.OpenEach);
        // With both options given, the list's first screen wins over the stats that --open asks
        // for.
        Assert.Equal("book", options.FirstScreen);
    }

    /// <summary>
    /// The first row is the smallest size allowed, the second is wider than it is tall, and the
    /// third has a capital X between the numbers.
    /// </summary>
    [Theory]
    [InlineData("360x600", 360, 600)]
    [InlineData("900x600", 900, 600)]
    [InlineData("1080X1920", 1080, 1920)]
    public void TheWindowTakesAnySizeFromTheSmallestUp(string size, int width, int height)
    {
        var options = CommandLine.Parse(["--windowed", size], out var error);

        Assert.Null(error);
        Assert.Equal((width, height), (options.Width, options.Height));
    }

    [Fact]
    public void NoArgumentsGiveThePortraitWindow()
    {
        var options = CommandLine.Parse([], out var error);

        Assert.Null(error);
        // Frames stays null rather than zero when it is not given, which tells an unlimited run
        // from a counted one.
        Assert.Equal((540, 960, (int?)null, false), (options.Width, options.Height, options.Frames, options.Dev));
    }

    /// <summary>
    /// A flag takes no value, so the "on" after --dev is reported as an argument of its own, and of
    /// several strays only the first is named. Limits are tried just past their edge: 359 and 599
    /// are one short of the smallest size, and 19 frames are one short of the 2 x 10 that two
    /// screens need. An option that depends on another is refused without it, even among other
    /// valid options.
    /// </summary>
    [Theory]
    [InlineData("unknown argument '--fullscreen'", "--fullscreen")]
    [InlineData("unknown argument 'extra'", "extra", "1")]
    [InlineData("unknown argument 'on'", "--dev", "on")]
    [InlineData("unknown argument '-help'", "-help")]
    [InlineData("unknown argument '--no-analytics=1'", "--no-analytics=1")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--open needs a value", "--open")]
    [InlineData("bad value 'shop' for --open: give one of map, workshop, daily, book, recipes, achievements, stats", "--open", "shop")]
    [InlineData("bad value 'map,shop' for --open-each: give names from map, workshop, daily, book, recipes, achievements, stats, separated by commas", "--frames", "90", "--open-each", "map,shop")]
    [InlineData("bad value 'map,,book' for --open-each: give names from map, workshop, daily, book, recipes, achievements, stats, separated by commas", "--frames", "90", "--open-each", "map,,book")]
    [InlineData("--open-each needs --frames", "--open-each", "map,book")]
    [InlineData("--open-each needs at least 10 frames of --frames for each screen", "--frames", "19", "--open-each", "map,book")]
    [InlineData("bad value 'nl' for --lang: give one of en, ru, de, fr, es, pt-BR, ja, zh-Hans", "--lang", "nl")]
    [InlineData("bad value '0' for --frames", "--frames", "0")]
    [InlineData("bad value 'ten' for --frames", "--frames", "ten")]
    [InlineData("bad value '1.5' for --seed", "--seed", "1.5")]
    [InlineData("bad value '300x500' for --windowed: give WxH from 360x600 up to 16384x16384", "--windowed", "300x500")]
    [InlineData("bad value '359x960' for --windowed: give WxH from 360x600 up to 16384x16384", "--windowed", "359x960")]
    [InlineData("bad value '900x599' for --windowed: give WxH from 360x600 up to 16384x16384", "--windowed", "900x599")]
    [InlineData("bad value '540' for --windowed: give WxH from 360x600 up to 16384x16384", "--windowed", "540")]
    [InlineData("bad value '20000x960' for --windowed: give WxH from 360x600 up to 16384x16384", "--windowed", "20000x960")]
    [InlineData("bad value '540x960x2' for --windowed: give WxH from 360x600 up to 16384x16384", "--windowed", "540x960x2")]
    [InlineData("--screenshot needs --frames", "--screenshot", "s.png")]
    [InlineData("--screenshot needs --frames", "--seed", "1", "--screenshot", "s.png", "--windowed", "540x960")]
    [InlineData("--report needs --check-content", "--report")]
    [InlineData("--report needs --check-content", "--frames", "3", "--report")]
    public void AMistakeIsNamedInOneMessage(string expected, params string[] args)
    {
        // Only the message matters here, so the returned options are dropped.
        CommandLine.Parse(args, out var error);

        Assert.Equal(expected, error);
    }

    /// <summary>
    /// Both rows lack the companion option that the test above demands, --frames or
    /// --check-content, and are accepted only because help or the version is asked for.
    /// </summary>
    [Theory]
    [InlineData("--screenshot", "s.png", "--help")]
    [InlineData("--report", "--version")]
    public void AskingForHelpOrTheVersionIsNoMistakeWhateverComesWithIt(params string[] args)
    {
        CommandLine.Parse(args, out var error);

        Assert.Null(error);
    }

    [Fact]
    public void TheReadmeTableIsTheOptionTable()
    {
        var readme = File.ReadAllLines(Path.Combine(RepoRoot.Folder, "README.md"));
        // The header must match to the letter. IndexOf gives -1 when it is missing, which the next
        // assertion reports before the rows are read.
        var header = Array.IndexOf(readme, "| option | what it does |");
        Assert.True(header >= 0, "the README has no command-line table");

        // Two lines are skipped, the header and the rule under it, and the table ends at the first
        // line that does not start with a bar.
        var rows = readme.Skip(header + 2).TakeWhile(line => line.StartsWith('|')).ToList();

        // The order counts too: a new option needs its README row at the same place as in
        // CommandOptions.All.
        Assert.Equal(CommandOptions.All.Select(option => option.ReadmeRow), rows);
    }

    [Fact]
    public void HelpAndUsageNameEveryOptionWithItsArgumentAndCompanions()
    {
        // A null separator splits at white space, so joining the words again undoes the line
        // wrapping and a sentence can be found even where the help breaks it.
        var words = string.Join(' ', CommandHelp.Text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
        foreach (var option in CommandOptions.All)
        {
            // The line break and two spaces pin the option to the start of its own help line, so a
            // mention inside another option's text does not count.
            Assert.Contains($"\n  {option.Spelled} ", CommandHelp.Text, StringComparison.Ordinal);
            // The closing bracket is left out because companions may stand before it, as in the
            // --frames group checked below.
            Assert.Contains(option.Argument is null ? $"[{option.Name}" : $"[{option.Name} {option.Argument}", CommandHelp.Usage, StringComparison.Ordinal);
        }

        Assert.Contains("[--frames N [--screenshot PATH] [--open-each SCREENS]]", CommandHelp.Usage, StringComparison.Ordinal);
        Assert.Contains("[--check-content [--report]]", CommandHelp.Usage, StringComparison.Ordinal);
        Assert.Contains("down|up|move|right|wheelup|wheeldown", CommandHelp.Text, StringComparison.Ordinal);
        Assert.Contains("EMOJI_ERAS_DATA_DIR", CommandHelp.Text, StringComparison.Ordinal);
        Assert.Contains("the first start opens a tall window at most 90 % of the screen's height", words, StringComparison.Ordinal);
        Assert.DoesNotContain("`", CommandHelp.Text, StringComparison.Ordinal);
        // The line itself is the failure message, so a help line over 100 characters shows which
        // one to shorten.
        Assert.All(CommandHelp.Text.Split('\n'), line => Assert.True(line.Length <= 100, line));
    }
}
