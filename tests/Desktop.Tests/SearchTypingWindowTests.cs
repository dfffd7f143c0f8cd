using System.Text.Json;

namespace EmojiEras.Desktop.Tests;

/// <summary>Real key presses of the X server into the encyclopedia's search field, and the mute shortcut around it.</summary>
public sealed class SearchTypingWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-typing-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // "m" typed into the open encyclopedia's search is a letter of a name; once the book is shut, M mutes again.
    [SkippableFact]
    public void TypingInTheSearchLeavesTheMuteKeyAloneUntilTheBookCloses()
    {
        var program = GameProcess.OnPath("xdotool");
        Skip.If(program is null, "xdotool is not installed, so no real key presses can be sent");
        var data = Path.Combine(_folder, "data");
        string[] args = ["--windowed", "540x960", "--dev", "--seed", "3", "--data-dir", data, "--open", "book"];

        // Each step waits for the game's own line saying a frame took the key, never for a guessed time.
        using var game = RunningGame.Silent(_folder, args);
        var xdotool = new Xdotool(program!, game.Display);
        var window = xdotool.GameWindow();
        Assert.True(game.WaitForLine("tutor: the hand shows the lesson"), "the play screen under the book never settled");
        xdotool.Run("windowfocus", "--sync", window);
        xdotool.Run("type", "--delay", "150", "sm");
        Assert.True(game.WaitForLine("input: key M"), "the typed m never reached the game");
        var mutedWhileTyping = Muted(data);
        xdotool.Run("key", "Escape");
        Assert.True(game.WaitForLine("escape: closes"), "Escape found the book shut");
        xdotool.Run("key", "m");
        Assert.True(game.WaitForLine("input: key M", times: 2), "the second m never reached the game");
        xdotool.Run("key", "ctrl+q");
        var (code, error) = game.Finish();

        Assert.True(code == 0, $"exit {code}: {error}");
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
