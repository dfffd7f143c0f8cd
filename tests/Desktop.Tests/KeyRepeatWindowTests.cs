/*
 * Sends real key presses to a running game with xdotool and reads what the game logs about them.
 * The test waits for each log line before its next step, then quits the game and judges the exit
 * code and the whole error output.
 */
namespace EmojiEras.Desktop.Tests;

/// <summary>Keys held down through the X server: the ones that move about repeat, the ones that act do not.</summary>
public sealed class KeyRepeatWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-key-repeat-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void AHeldTabPressesAgainAndAHeldEscapeOnlyOnce()
    {
        var program = GameProcess.OnPath("xdotool");
        Skip.If(program is null, "xdotool is not installed, so no real key presses can be sent");
        string[] args = ["--dev", "--windowed", "540x960", "--data-dir", Path.Combine(_folder, "data")];
        using var game = RunningGame.Silent(_folder, args);
        var xdotool = new Xdotool(program!, game.Display);
        var window = xdotool.GameWindow();
        // The panel line shows that the play screen is up; keys sent before it could be lost.
        Assert.True(game.WaitForLine("panel: "), "the play screen never stood");
        xdotool.Run("windowfocus", "--sync", window);

        xdotool.Run("keydown", "Escape");
        Assert.True(game.WaitForLine("input: key Escape"), "Escape never reached the game");
        xdotool.Run("keydown", "Tab");
        // The answer is only kept here and asserted after the game has ended, so a failure still
        // releases both keys and quits first.
        var repeated = game.WaitForLine("input: key Tab", 4);
        xdotool.Run("keyup", "Tab");
        xdotool.Run("keyup", "Escape");
        xdotool.Run("key", "ctrl+q");
        var (code, error) = game.Finish();

        Assert.True(code == 0, $"exit {code}: {error}");
        Assert.True(repeated, "a held Tab pressed only once");
        Assert.Equal(1, error.Split('\n').Count(line => line.Contains("input: key Escape", StringComparison.Ordinal)));
    }
}
