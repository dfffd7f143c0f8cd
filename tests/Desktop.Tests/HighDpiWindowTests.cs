using System.Diagnostics;
using EmojiEras.Game.Tests;

namespace EmojiEras.Desktop.Tests;

/// <summary>
/// The real window on a display scaled to 200 %, as a desktop set to 200 % tells X11 programs: the
/// resource database's <c>Xft.dpi</c>, from which the window library reads its content scale. Each test
/// starts a display server of its own, so no other test's window sees the scale.
/// </summary>
[TakesSeconds]
public sealed class HighDpiWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-hidpi-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void AtTwiceTheScaleThePictureIsTheSameGameDrawnSharpAtTwiceTheSize()
    {
        using var display = ScaledDisplay(2600, 1600);
        var plain = Shot(display, 1, "plain");
        var scaled = Shot(display, 2, "scaled");

        Assert.Equal((1280, 720), (plain.Width, plain.Height));
        Assert.Equal((2560, 1440), (scaled.Width, scaled.Height));

        // Halved, the scaled picture is the plain one: everything is where it was, at its size.
        var halved = Halved(scaled);
        var difference = plain.Pixels.Zip(halved).Average(pair => Math.Abs(Luma(pair.First) - pair.Second));
        Assert.True(difference < 3.0, $"the halved 2x picture differs from the 1x one by {difference:F2} of 255 on average");

        // A picture merely stretched to twice its size has next to no detail inside each 2 x 2 block of
        // pixels (a blurred one about a seventh of what the plain picture has in its blocks, a blocky one
        // none); drawn at full resolution, about half.
        var sharpness = BlockDetail(scaled) / BlockDetail(plain);
        Assert.True(sharpness > 0.3, $"the 2x picture keeps {sharpness:P0} of the 1x picture's fine detail: it is stretched, not drawn sharp");
    }

    [SkippableFact]
    public void AtTwiceTheScaleClicksAtPhysicalPixelsHitTheirButtonsAndResizesAndFullscreenKeepTheLogicalSize()
    {
        var program = GameProcess.OnPath("xdotool");
        Skip.If(program is null, "xdotool is not installed, so no real clicks can be sent");
        using var display = ScaledDisplay(2600, 2000);
        UseScale(display, 2);
        var data = Path.Combine(_folder, "data");
        using var game = RunningGame.Silent(display, _folder, "--windowed", "540x960", "--seed", "3", "--dev", "--data-dir", data);
        var xdotool = new Xdotool(program!, display.Name);
        var window = xdotool.GameWindow();
        Assert.True(game.WaitForLine("layout: portrait at 540 x 960"), "the game did not lay out its logical 540 x 960");
        Assert.True(game.WaitForLine("tutor: the hand shows the lesson"), "the first level never settled");

        // The Water button and the left of the tutorial's two Fire items, at twice their logical places.
        xdotool.Click(game, window, (330, 1250), (165, 625));
        xdotool.Click(game, window, (336, 910), (168, 455));
        Assert.True(game.WaitUntil(() => SavedProgress.Holds(data, "<Emoji>Steam</Emoji>")), "the two clicks made no Steam");

        // Fullscreen fills the 2600 x 2000 screen, and the window comes back at its own size after it.
        xdotool.Run("windowfocus", "--sync", window);
        xdotool.Run("key", "F11");
        Assert.True(game.WaitForLine("layout: landscape at 1300 x 1000"), "fullscreen is not the screen's logical 1300 x 1000");
        xdotool.Run("key", "F11");
        Assert.True(game.WaitForLine("layout: portrait at 540 x 960", times: 2), "after fullscreen the window is not its logical 540 x 960 again");
        xdotool.Run("windowsize", "--sync", window, "2560", "1440");
        Assert.True(game.WaitForLine("layout: landscape at 1280 x 720"), "after a resize to 2560 x 1440 pixels the layout is not the logical 1280 x 720");
        xdotool.Run("windowfocus", "--sync", window);
        xdotool.Run("key", "ctrl+q");
        var (code, error) = game.Finish();

        Assert.True(code == 0, $"exit {code}: {error}");

        // Each press and release was told once, where a frame took it.
        var lines = new GameProcess.Result(code, "", error).ErrorLines;
        string[] clicks = ["input: pointer down at 165 625", "input: pointer up at 165 625", "input: pointer down at 168 455", "input: pointer up at 168 455"];
        Assert.Equal(clicks, lines.Where(line => line.StartsWith("input: pointer ", StringComparison.Ordinal)));
    }

    private static VirtualDisplay ScaledDisplay(int width, int height)
    {
        var xvfb = GameProcess.OnPath("Xvfb");
        Skip.If(!OperatingSystem.IsLinux() || xvfb is null, "Xvfb is not installed, so no scaled display can be had");
        Skip.If(GameProcess.OnPath("xrdb") is null, "xrdb is not installed, so no display can be told its scale");
        return VirtualDisplay.Start(xvfb!, "-screen", "0", $"{width}x{height}x24");
    }

    // Programs started from now on read the scale: 1 is 96 dots per inch.
    private static void UseScale(VirtualDisplay display, int scale)
    {
        var merge = new ProcessStartInfo("xrdb") { RedirectStandardInput = true, UseShellExecute = false };
        merge.ArgumentList.Add("-merge");
        merge.Environment["DISPLAY"] = display.Name;
        using var process = Process.Start(merge)!;
        process.StandardInput.WriteLine($"Xft.dpi: {96 * scale}");
        process.StandardInput.Close();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(30)) && process.ExitCode == 0, "xrdb could not set the display's scale");
    }

    private PngPicture Shot(VirtualDisplay display, int scale, string name)
    {
        UseScale(display, scale);
        var shot = Path.Combine(_folder, name + ".png");
        string[] args = ["--windowed", "1280x720", "--frames", "150", "--seed", "3", "--data-dir", Path.Combine(_folder, name), "--screenshot", shot];
        var variables = TestWindow.Variables(_folder, silent: true);
        variables["DISPLAY"] = display.Name;
        var result = GameProcess.Run(args, variables);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.StandardError}");
        return PngPicture.Read(File.ReadAllBytes(shot));
    }

    private static double Luma(uint pixel) => (0.299 * ((pixel >> 24) & 0xff)) + (0.587 * ((pixel >> 16) & 0xff)) + (0.114 * ((pixel >> 8) & 0xff));

    // Each 2 x 2 block averaged into one pixel.
    private static IEnumerable<double> Halved(PngPicture picture)
    {
        var width = picture.Width / 2;
        for (var y = 0; y < picture.Height / 2; y++)
        {
            for (var x = 0; x < width; x++)
            {
                yield return Block(picture, 2 * x, 2 * y).Average();
            }
        }
    }

    // How far the pixels of each 2 x 2 block stray from the block's mean, squared, per pixel.
    private static double BlockDetail(PngPicture picture)
    {
        var sum = 0.0;
        for (var y = 0; y + 1 < picture.Height; y += 2)
        {
            for (var x = 0; x + 1 < picture.Width; x += 2)
            {
                var block = Block(picture, x, y);
                var mean = block.Average();
                sum += block.Sum(value => (value - mean) * (value - mean));
            }
        }

        return sum / (picture.Width * picture.Height);
    }

    private static double[] Block(PngPicture picture, int x, int y)
    {
        var at = (y * picture.Width) + x;
        return [Luma(picture.Pixels[at]), Luma(picture.Pixels[at + 1]), Luma(picture.Pixels[at + picture.Width]), Luma(picture.Pixels[at + picture.Width + 1])];
    }
}
