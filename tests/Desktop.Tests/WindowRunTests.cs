namespace EmojiEras.Desktop.Tests;

/// <summary>The real window, run as a player would start it, under the current display or a virtual one.</summary>
public sealed class WindowRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void RunsItsFramesAndLeavesAScreenshotOfTheWindowWithSomethingOnIt()
    {
        var wrapper = DisplayWrapper();
        var screenshot = Path.Combine(_folder, "shots", "last.png");

        var result = RunWindowed(["--frames", "120", "--data-dir", Path.Combine(_folder, "data"), "--screenshot", screenshot, "--seed", "7"], wrapper);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.StandardError} {result.StandardOutput}");
        var picture = PngPicture.Read(File.ReadAllBytes(screenshot));
        Assert.Equal((540, 960), (picture.Width, picture.Height));
        var counts = picture.Pixels.GroupBy(pixel => pixel).Select(group => group.Count()).OrderDescending().ToList();
        Assert.True(counts.Count > 500, $"only {counts.Count} distinct colours: the frame looks blank");
        Assert.True(counts[0] < picture.Pixels.Length * 0.8, "one colour covers four fifths of the frame");
        Assert.True(File.Exists(Path.Combine(_folder, "data", "preferences.json")), "closing flushes the preferences store");
    }

    [SkippableFact]
    public void AScriptedPressAndReleaseGoesThroughTheBackend()
    {
        var wrapper = DisplayWrapper();
        var script = Path.Combine(_folder, "press.txt");
        File.WriteAllLines(script, ["# a held press on the button, a release, then away so only the label differs", "10 270 810 down", "20 272 811 move", "30 272 811 up", "35 20 20 move"]);
        var untouched = Path.Combine(_folder, "untouched.png");
        var pressed = Path.Combine(_folder, "pressed.png");

        var first = RunWindowed(["--frames", "40", "--seed", "1", "--data-dir", _folder, "--screenshot", untouched], wrapper);
        var result = RunWindowed(["--frames", "40", "--seed", "1", "--data-dir", _folder, "--screenshot", pressed, "--script", script], wrapper);

        Assert.True(first.ExitCode == 0, $"exit {first.ExitCode}: {first.StandardError} {first.StandardOutput}");
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.StandardError} {result.StandardOutput}");
        var before = PngPicture.Read(File.ReadAllBytes(untouched));
        var after = PngPicture.Read(File.ReadAllBytes(pressed));
        var buttonArea = ChangedPixelsIn(before, after, top: 770, bottom: 850);
        Assert.True(buttonArea > 200, $"the button's label did not change after the click ({buttonArea} pixels differ)");
    }

    [Fact]
    public void AnUnknownArgumentPrintsOneLineAndExitsWithTwo()
    {
        var result = GameProcess.Run(["--frames", "3", "--no-such-flag"]);

        Assert.Equal(2, result.ExitCode);
        var line = Assert.Single(result.ErrorLines);
        Assert.Contains("--no-such-flag", line);
        Assert.Contains("usage:", line);
    }

    [SkippableTheory]
    [InlineData(null)]
    [InlineData(":987")]
    public void WithoutADisplayItSaysSoOnOneLineAndExitsWithTwo(string? display)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the display variables are a Linux matter");

        var result = GameProcess.Run(
            ["--frames", "3", "--data-dir", _folder],
            environment: new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(2, result.ExitCode);
        var line = Assert.Single(result.ErrorLines);
        Assert.Contains("display", line);
    }

    // The game under the display the tests run in, or under a virtual one; skipped with the reason when
    // neither can be had.
    private static List<string> DisplayWrapper()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return [];
        }

        var xvfb = GameProcess.OnPath("xvfb-run");
        Skip.If(xvfb is null, "no DISPLAY is set and xvfb-run is not installed, so no window can be opened");
        return [xvfb!, "-a", "-s", "-screen 0 1280x1024x24"];
    }

    // Under a virtual display on a busy machine, raylib's window start-up now and then gets an OpenGL
    // context without its functions and dies inside InitWindow (SIGSEGV, exit 139) before any of the
    // game's code runs. Such a start is tried once more, and said so; any other failure stands.
    private GameProcess.Result RunWindowed(string[] args, List<string> wrapper)
    {
        var result = GameProcess.Run(args, wrapper, NullAudio());
        if (result.ExitCode != 139)
        {
            return result;
        }

        Console.WriteLine($"the window died at start-up (exit 139), trying once more: {result.StandardOutput.Trim()}");
        return GameProcess.Run(args, wrapper, NullAudio());
    }

    // An ALSA output that swallows the sound, so the audio path really runs on machines without a card.
    private Dictionary<string, string?> NullAudio()
    {
        var config = Path.Combine(_folder, "alsa.conf");
        File.WriteAllText(config, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        return new Dictionary<string, string?> { ["ALSA_CONFIG_PATH"] = config };
    }

    private static int ChangedPixelsIn(PngPicture before, PngPicture after, int top, int bottom)
    {
        var changed = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = 0; x < before.Width; x++)
            {
                changed += before.Pixels[(y * before.Width) + x] != after.Pixels[(y * after.Width) + x] ? 1 : 0;
            }
        }

        return changed;
    }
}
