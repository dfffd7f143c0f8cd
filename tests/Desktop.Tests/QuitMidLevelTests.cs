using System.Text.Json;
using EmojiEras.Game.Tests;

namespace EmojiEras.Desktop.Tests;

/// <summary>A player who quits in the middle of a level finds it as they left it.</summary>
[TakesSeconds]
public sealed class QuitMidLevelTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-quit-").FullName;

    private string Data => Path.Combine(_folder, "data");

    private string StorePath => Path.Combine(Data, "preferences.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void ATerminationRightAfterAMergeKeepsTheGoalAndTheFieldForTheNextRun()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the game is ended with a signal");
        var script = Path.Combine(_folder, "merge.txt");
        File.WriteAllLines(script, [
            "30 165 625 down", "34 170 520 move", "38 190 400 move", "42 200 300 move", "46 200 300 up",
            "60 375 625 down", "64 340 520 move", "68 260 400 move", "72 205 305 move", "76 205 305 up"]);

        // A window refused by a busy display server dies at start (exit 139); such a start is tried once more.
        var (code, error) = RunUntilSteamThenTerminate(script) is { Code: not 139 } first ? first : RunUntilSteamThenTerminate(script);

        Assert.True(code == 0, $"exit {code}: {error}");
        var state = LevelState();
        Assert.Equal(["Steam"], state.GetProperty("goals").EnumerateArray().Select(goal => goal.GetString()));
        Assert.NotEmpty(state.GetProperty("items").EnumerateArray());
        var left = state.GetRawText();

        var screenshot = Path.Combine(_folder, "back.png");
        var again = TestWindow.Run(["--frames", "90", "--data-dir", Data, "--screenshot", screenshot], _folder);

        Assert.True(again.ExitCode == 0, $"exit {again.ExitCode}: {again.StandardError}");
        // Had the run not put the field back, its own way out would have saved the fresh field in its place.
        Assert.Equal(left, LevelState().GetRawText());
        Assert.True(CheckMarkPixels(PngPicture.Read(File.ReadAllBytes(screenshot))) > 200, "the goal panel shows no reached goal");
    }

    // The reached goal's tick is the only strong green in the goal panel at the top of the window.
    private static int CheckMarkPixels(PngPicture picture)
    {
        var count = 0;
        for (var y = 40; y < 220 * picture.Height / 960; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var pixel = picture.Pixels[(y * picture.Width) + x];
                int r = (int)(pixel >> 24) & 0xFF, g = (int)(pixel >> 16) & 0xFF, b = (int)(pixel >> 8) & 0xFF;
                count += g > 140 && g - r > 50 && g - b > 50 ? 1 : 0;
            }
        }

        return count;
    }

    private JsonElement LevelState()
    {
        using var store = JsonDocument.Parse(File.ReadAllText(StorePath));
        var text = store.RootElement.GetProperty("strings").GetProperty("level-state").GetString()!;
        return JsonDocument.Parse(text).RootElement.Clone();
    }

    // Plays the script in a window that stays open, and asks the game to quit the moment the merge's emoji
    // is on disk: the level's own state is then at most a fraction of a second old.
    private (int Code, string Error) RunUntilSteamThenTerminate(string script)
    {
        using var game = new RunningGame(_folder, "--data-dir", Data, "--script", script);
        if (game.WaitUntil(() => StoreHolds("<Emoji>Steam</Emoji>")))
        {
            game.Signal("TERM");
        }

        return game.Finish();
    }

    private bool StoreHolds(string text)
    {
        try
        {
            return File.Exists(StorePath) && File.ReadAllText(StorePath).Contains(text, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }
}
