/*
 * Starts the built game in a real window and judges its layout from the outside, by its log on
 * standard error, its screenshot and the files in its data folder. One test runs a fixed number of
 * frames at a given window shape and looks at the result. The other drives a live game with a
 * pointer script and then xdotool, waiting for a log line after each step that the next one
 * depends on. Both read the game's layout reports through Layouts.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using EmojiEras.Game.Tests;

namespace EmojiEras.Desktop.Tests;

/// <summary>The real window at a laptop's and a phone's shape, and real key presses and a resize while playing.</summary>
[TakesSeconds]
public sealed partial class WindowLayoutTests : IDisposable
{
    /// <summary>
    /// Packed pixel colour expected on the button panel, compared through PngPicture.Near rather
    /// than for equality.
    /// </summary>
    private const uint Tray = 0xebe5f6ff;
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-layout-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// trayX and trayY are fractions of the window's width and height, naming a point where the
    /// tray must show in that layout.
    /// </summary>
    [SkippableTheory]
    [InlineData(1280, 720, "landscape", 0.8, 0.75)]
    [InlineData(540, 960, "portrait", 0.5, 0.93)]
    public void TheWindowsShapeGetsItsLayoutAndTheGameZoneItsShare(int width, int height, string layout, double trayX, double trayY)
    {
        var shot = Path.Combine(_folder, "shot.png");

        var result = TestWindow.Run(
            ["--windowed", $"{width}x{height}", "--frames", "90", "--dev", "--data-dir", Path.Combine(_folder, "data"), "--screenshot", shot],
            _folder,
            silent: true);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.StandardError}");
        // The game may report more than one layout in a run; the last is the one in force when it
        // ended.
        var reported = Layouts(result.StandardError).Last();
        Assert.Equal((layout, width, height), (reported.Layout, reported.Width, reported.Height));
        Assert.True(reported.ZoneShare >= 40.0, $"the game zone covers {reported.ZoneShare}% of the window");
        var picture = PngPicture.Read(File.ReadAllBytes(shot));
        Assert.Equal((width, height), (picture.Width, picture.Height));
        // Pixels are stored row by row. At 1280 x 720 the point is column 1024 of row 540, index
        // 540 * 1280 + 1024 = 692224. The row is cut to a whole number before the multiplication,
        // as a fraction of a row would shift the column.
        var tray = picture.Pixels[((int)(height * trayY) * width) + (int)(width * trayX)];
        Assert.True(PngPicture.Near(tray, Tray), $"the button panel's tray is not where the {layout} layout puts it (found 0x{tray:x8})");
    }

    [SkippableFact]
    public void RealKeysAndAResizeDuringPlayLoseNoItem()
    {
        var program = GameProcess.OnPath("xdotool");
        Skip.If(program is null, "xdotool is not installed, so no real key events can be sent");
        var script = Path.Combine(_folder, "drag.txt");
        // Two drags from the tray into the play area, each ending in a release, so that both items
        // lie free before the resize. The coordinates hold only for the 540 x 960 portrait window.
        File.WriteAllLines(script, ["20 165 630 down", "30 300 300 move", "40 300 300 up", "45 270 630 down", "55 420 330 move", "60 420 330 up"]);
        var data = Path.Combine(_folder, "data");
        string[] args = ["--windowed", "540x960", "--dev", "--seed", "3", "--data-dir", data, "--script", script];

        // Each step waits for the game's own line saying it is done, never for a guessed time.
        using var game = RunningGame.Silent(_folder, args);
        var xdotool = new Xdotool(program!, game.Display);
        var window = xdotool.GameWindow();
        // The resize must wait for the script's end, or the remaining drags would land on a layout
        // they were not written for.
        Assert.True(game.WaitForLine("script: its last line played"), "the drags never ended");
        xdotool.Run("windowsize", "--sync", window, "1280", "720");
        Assert.True(game.WaitForLine("layout: landscape at 1280 x 720"), "the resize never reached the layout");
        // xdotool sends the keys below to whichever window has the focus, so the game's must have
        // it first.
        xdotool.Run("windowfocus", "--sync", window);
        xdotool.Run("key", "F11");
        Assert.True(game.WaitForLine("window: fullscreen on"), "F11 never reached the game");
        xdotool.Run("key", "Escape");
        Assert.True(game.WaitForLine("escape: nothing open"), "Escape never reached the game");
        xdotool.Run("key", "ctrl+q");
        // The log and the saved files are judged only after the game has ended.
        var (code, error) = game.Finish();
        var result = new GameProcess.Result(code, "", error);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.StandardError}");
        // The first landscape report is the one the resize caused; going fullscreen afterwards may
        // add others with another size.
        var switched = Layouts(result.StandardError).First(layout => layout.Layout == "landscape");

        // The first level's two Fire items and the two dragged out before the resize.
        Assert.Equal((1280, 720, 4), (switched.Width, switched.Height, switched.FreeItems));
        Assert.Contains("window: fullscreen on", result.StandardError);
        Assert.Contains("escape: nothing open", result.StandardError);
        Assert.Contains("\"fullscreen\"", File.ReadAllText(Path.Combine(data, "settings.json")));
        Assert.True(File.Exists(Path.Combine(data, "preferences.json")), "Ctrl+Q saves the progress as it quits");
    }

    /// <summary>
    /// Turns each full layout report into a tuple, in log order. "layout: landscape at 1280 x 720,
    /// game zone 41.5%, 4 free items inside" becomes ("landscape", 1280, 720, 41.5, 4). The
    /// invariant culture keeps the decimal point readable under any system locale.
    /// </summary>
    private static List<(string Layout, int Width, int Height, double ZoneShare, int FreeItems)> Layouts(string log) =>
        [.. LayoutLine().Matches(log).Select(match => (
            match.Groups[1].Value,
            int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture),
            int.Parse(match.Groups[3].Value, CultureInfo.InvariantCulture),
            double.Parse(match.Groups[4].Value, CultureInfo.InvariantCulture),
            int.Parse(match.Groups[5].Value, CultureInfo.InvariantCulture)))];

    /// <summary>
    /// Layouts reads the groups by position, so their order here must match the tuple's.
    /// </summary>
    [GeneratedRegex(@"layout: (\w+) at (\d+) x (\d+), game zone ([\d.]+)%, (\d+) free items inside")]
    private static partial Regex LayoutLine();
}
