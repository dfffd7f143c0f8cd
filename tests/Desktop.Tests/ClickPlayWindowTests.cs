using System.Text.Json;

namespace EmojiEras.Desktop.Tests;

/// <summary>The first merge made with real clicks of the X server's pointer, no drag: a button, then an item.</summary>
[Collection(WindowCollection.Name)]
public sealed class ClickPlayWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-clicks-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void ClickingTheWaterButtonAndThenAFireMakesSteam()
    {
        var xdotool = GameProcess.OnPath("xdotool");
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "real clicks need the display the tests run under (run them under xvfb-run)");
        Skip.If(xdotool is null, "xdotool is not installed, so no real clicks can be sent");
        var data = Path.Combine(_folder, "data");
        string[] args = ["--windowed", "540x960", "--frames", "100000", "--seed", "3", "--data-dir", data];

        // Frames run at the machine's pace, so each step leaves the game ample time to catch up.
        SharedFontBakes.Lend(args);
        var game = Task.Run(() => GameProcess.Run(args, [], TestWindow.NullAudio(_folder)));
        var window = Xdotool.Run(xdotool!, "search", "--sync", "--name", "Emoji Eras").Split('\n')[0];
        Thread.Sleep(6000);

        // The Water button in the panel's top row, then the left of the tutorial's two Fire items.
        Click(xdotool!, window, "165", "625");
        Click(xdotool!, window, "168", "455");
        Thread.Sleep(2000);
        Xdotool.Run(xdotool!, "windowfocus", "--sync", window);
        Xdotool.Run(xdotool!, "key", "ctrl+q");
        var result = game.Result;

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.StandardError}");
        using var store = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "preferences.json")));
        Assert.Contains("<Emoji>Steam</Emoji>", store.RootElement.GetProperty("strings").GetProperty("emoji").GetString());
    }

    private static void Click(string xdotool, string window, string x, string y)
    {
        Xdotool.Run(xdotool, "mousemove", "--window", window, x, y);
        Thread.Sleep(500);

        // Held for a few frames as a finger holds it: a press and release inside one frame is no press at all.
        Xdotool.Run(xdotool, "mousedown", "1");
        Thread.Sleep(150);
        Xdotool.Run(xdotool, "mouseup", "1");
        Thread.Sleep(1500);
    }
}
