using EmojiEras.Game.Tests;
using EmojiEras.Platform.Storage;

namespace EmojiEras.Desktop.Tests;

/// <summary>The game killed outright while it saves: the next start finds a store that reads.</summary>
[TakesSeconds]
public sealed class KillDuringSaveTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-kill-").FullName;

    private string Data => Path.Combine(_folder, "data");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Each run plays merges that save the emoji, the IQ and the level as they happen, and is killed at
    // another moment of them; the runs share one data folder, so each starts from what the last one left.
    [SkippableFact]
    public void KillsAtAnyMomentOfTheSavesLeaveAStoreThatReads()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the game is ended with a signal");
        var script = Path.Combine(_folder, "merges.txt");
        File.WriteAllLines(script, [
            "10 165 625 down", "14 190 400 move", "18 200 300 move", "22 200 300 up",
            "30 375 625 down", "34 260 400 move", "38 205 305 move", "42 205 305 up",
            "50 165 625 down", "54 300 400 move", "58 330 330 move", "62 330 330 up",
            "70 375 625 down", "74 320 400 move", "78 335 335 move", "82 335 335 up"]);
        var store = Path.Combine(Data, FilePreferences.FileName);

        // The last kill comes the moment the level itself is on disk, however slowly a loaded machine plays.
        var keptProgress = 0;
        foreach (var delay in new int?[] { 0, 150, 400, 800, 1300, 2000, 3000, null })
        {
            using var game = new RunningGame(_folder, "--data-dir", Data, "--script", script);
            if (!game.WaitUntil(() => File.Exists(store)))
            {
                continue;
            }

            if (delay is { } milliseconds)
            {
                Thread.Sleep(milliseconds);
            }
            else
            {
                game.WaitUntil(() => Holds(store, "level-state"));
            }

            Assert.True(game.Signal("KILL") || game.HasExited);
            game.Finish();

            var warnings = new List<string>();
            _ = new FilePreferences(store, warnings.Add);
            Assert.True(warnings.Count == 0, $"killed {(delay is null ? "as the level was saved" : $"{delay} ms after the first save")}: {string.Join(" | ", warnings)}");
            Assert.DoesNotContain(Directory.GetFiles(Data), name => name.Contains(".corrupt-", StringComparison.Ordinal));
            keptProgress += File.ReadAllText(store).Contains("level-state", StringComparison.Ordinal) ? 1 : 0;
        }

        // Kills that all came before the first real save would have proved nothing.
        Assert.True(keptProgress > 0, "no run lived to save the level");
    }

    // Water dragged onto the lesson's fire reaches the first goal, and the next press holds the pointer down; the kill comes the moment
    // the IQ is on disk. Whatever the kill leaves must hold the goal with its IQ, or neither: never a goal to pay twice.
    [SkippableFact]
    public void AKillRightAfterAGoalWithThePointerHeldKeepsTheGoalWithItsIq()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the game is ended with a signal");
        var script = Path.Combine(_folder, "goal-then-hold.txt");
        File.WriteAllLines(script, [
            "60 165 625 down", "64 165 580 move", "68 167 520 move", "72 168 460 move", "76 169 440 move", "84 169 440 up",
            "94 270 660 down", "98 270 560 move"]);
        var store = Path.Combine(Data, FilePreferences.FileName);

        using var game = new RunningGame(_folder, "--data-dir", Data, "--script", script);
        Assert.True(game.WaitUntil(() => Iq(store) > 0), "the goal was never paid");
        Assert.True(game.Signal("KILL"));
        game.Finish();

        var left = new FilePreferences(store);
        Assert.Equal(1, left.GetInt("iq"));
        Assert.Contains("\"goals\":[\"Steam\"]", left.GetString("level-state"), StringComparison.Ordinal);
    }

    private static bool Holds(string store, string text)
    {
        try
        {
            return File.ReadAllText(store).Contains(text, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static int Iq(string store)
    {
        try
        {
            return File.Exists(store) ? new FilePreferences(store, _ => { }).GetInt("iq") : 0;
        }
        catch (IOException)
        {
            return 0;
        }
    }
}
