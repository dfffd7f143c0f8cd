using System.Text.Json;

namespace EmojiEras.Desktop.Tests;

/// <summary>Real key presses of the X server into the encyclopedia's search field, and the mute shortcut around it.</summary>
[Collection(WindowCollection.Name)]
public sealed class SearchTypingWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-typing-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // "m" typed into the open encyclopedia's search is a letter of a name; once the book is shut, M mutes again.
    [SkippableFact]
    public void TypingInTheSearchLeavesTheMuteKeyAloneUntilTheBookCloses()
    {
        var xdotool = GameProcess.OnPath("xdotool");
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "real key presses need the display the tests run under (run them under xvfb-run)");
        Skip.If(xdotool is null, "xdotool is not installed, so no real key presses can be sent");
        var data = Path.Combine(_folder, "data");
        string[] args = ["--windowed", "540x960", "--frames", "100000", "--seed", "3", "--data-dir", data, "--open", "book"];

        SharedFontBakes.Lend(args);
        var game = Task.Run(() => GameProcess.Run(args, [], TestWindow.NullAudio(_folder)));
        var window = Xdotool.Run(xdotool!, "search", "--sync", "--name", "Emoji Eras").Split('\n')[0];
        Thread.Sleep(6000);
        Xdotool.Run(xdotool!, "windowfocus", "--sync", window);
        Xdotool.Run(xdotool!, "type", "--delay", "150", "sm");
        Thread.Sleep(1000);
        var mutedWhileTyping = Muted(data);
        Xdotool.Run(xdotool!, "key", "Escape");
        Thread.Sleep(1000);
        Xdotool.Run(xdotool!, "key", "m");
        Thread.Sleep(1000);
        Xdotool.Run(xdotool!, "key", "ctrl+q");
        var result = game.Result;

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.StandardError}");
        Assert.False(mutedWhileTyping, "typing m into the search muted the game");
        Assert.True(Muted(data), "M after the book was shut did not mute the game");
    }

    private static bool Muted(string data)
    {
        var path = Path.Combine(data, "settings.json");
        if (!File.Exists(path))
        {
            return false;
        }

        using var settings = JsonDocument.Parse(File.ReadAllText(path));
        return settings.RootElement.TryGetProperty("ints", out var ints) && ints.TryGetProperty("muted", out var muted) && muted.GetInt32() != 0;
    }
}
