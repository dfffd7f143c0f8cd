using System.Text.Json;

namespace EmojiEras.Desktop.Tests;

/// <summary>The first merge made with real clicks of the X server's pointer, no drag: a button, then an item.</summary>
public sealed class ClickPlayWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-clicks-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void ClickingTheWaterButtonAndThenAFireMakesSteam()
    {
        var program = GameProcess.OnPath("xdotool");
        Skip.If(program is null, "xdotool is not installed, so no real clicks can be sent");
        var data = Path.Combine(_folder, "data");
        string[] args = ["--windowed", "540x960", "--dev", "--seed", "3", "--data-dir", data];

        // Each step waits for the game's own line saying it took the input, never for a guessed time.
        using var game = RunningGame.Silent(_folder, args);
        var xdotool = new Xdotool(program!, game.Display);
        var window = xdotool.GameWindow();
        Assert.True(game.WaitForLine("tutor: the hand shows the lesson"), "the first level never settled");

        // The Water button in the panel's top row, then the left of the tutorial's two Fire items.
        xdotool.Click(game, window, (165, 625));
        xdotool.Click(game, window, (168, 455));
        Assert.True(game.WaitUntil(() => SavedProgress.Holds(data, "<Emoji>Steam</Emoji>")), "the two clicks made no Steam");
        xdotool.Run("windowfocus", "--sync", window);
        xdotool.Run("key", "ctrl+q");
        var (code, error) = game.Finish();

        Assert.True(code == 0, $"exit {code}: {error}");
        using var store = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "preferences.json")));
        Assert.Contains("<Emoji>Steam</Emoji>", store.RootElement.GetProperty("strings").GetProperty("emoji").GetString());
    }
}
