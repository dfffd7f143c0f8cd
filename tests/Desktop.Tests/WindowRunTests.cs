/*
 * Runs the game as a process of its own and checks its exit code, its error lines and the files it
 * leaves behind. The ordinary run goes through TestWindow.Run, which supplies a display and sound
 * setup. The tests of failing starts call GameProcess.Run directly, since they choose the display
 * themselves or need none. Those failures share exit code 2, so the error lines are what tells
 * them apart.
 */
namespace EmojiEras.Desktop.Tests;

/// <summary>The real window, run as a player would start it, under the current display or a virtual one.</summary>
public sealed class WindowRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void RunsItsFramesAndLeavesAScreenshotOfTheWindowWithSomethingOnIt()
    {
        // The test does not create the "shots" folder, so the game has to make it before saving
        // the picture.
        var screenshot = Path.Combine(_folder, "shots", "last.png");

        var result = TestWindow.Run(["--frames", "120", "--data-dir", Path.Combine(_folder, "data"), "--screenshot", screenshot, "--seed", "7"], _folder);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.StandardError} {result.StandardOutput}");
        var picture = PngPicture.Read(File.ReadAllBytes(screenshot));
        // A first start fits the monitor: a portrait window of the canvas's shape.
        Assert.Equal(picture.Width * 16.0 / 9.0, picture.Height, 2.0);
        // Counts the pixels of each colour, largest count first, so counts[0] belongs to the most
        // common colour.
        var counts = picture.Pixels.GroupBy(pixel => pixel).Select(group => group.Count()).OrderDescending().ToList();
        Assert.True(counts.Count > 500, $"only {counts.Count} distinct colours: the frame looks blank");
        Assert.True(counts[0] < picture.Pixels.Length * 0.8, "one colour covers four fifths of the frame");
        Assert.True(File.Exists(Path.Combine(_folder, "data", "preferences.json")), "closing flushes the preferences store");
        Assert.Contains("window", File.ReadAllText(Path.Combine(_folder, "data", "settings.json")));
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

    [SkippableFact]
    public void AWindowLibraryThatCrashesAtStartIsStartedOnceMoreAndTheSecondCrashIsOneLineAndExitTwo()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the crash guard is for the X11 window library");
        var xvfb = GameProcess.OnPath("Xvfb");
        Skip.If(xvfb is null, "Xvfb is not installed");

        // A display without GLX makes the window library fault inside its start, every time.
        using var display = VirtualDisplay.Start(xvfb!, "-extension", "GLX");
        // The sound setup comes as a dictionary of variables, and the display is added to it.
        // TestWindow.Run would not do here, as it takes a display of its own.
        var environment = TestWindow.NullAudio(_folder);
        environment["DISPLAY"] = display.Name;
        var result = GameProcess.Run(["--frames", "3", "--data-dir", Path.Combine(_folder, "data")], environment);

        Assert.Equal(2, result.ExitCode);
        // The whole error output is compared, so the retry line must come first and nothing else
        // may be printed.
        Assert.Equal([WindowCrashGuard.RetryLine, WindowCrashGuard.FinalLine], result.ErrorLines);
    }

    /// <summary>
    /// One case gives no display at all, the other a display number where no server is expected to
    /// answer.
    /// </summary>
    [SkippableTheory]
    [InlineData(null)]
    [InlineData(":987")]
    public void WithoutADisplayItSaysSoOnOneLineAndExitsWithTwo(string? display)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the display variables are a Linux matter");

        // WAYLAND_DISPLAY is cleared too, so that a Wayland session on the machine cannot take the
        // place of the missing X display.
        var result = GameProcess.Run(
            ["--frames", "3", "--data-dir", _folder],
            environment: new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(2, result.ExitCode);
        var line = Assert.Single(result.ErrorLines);
        Assert.Contains("display", line);
    }
}
