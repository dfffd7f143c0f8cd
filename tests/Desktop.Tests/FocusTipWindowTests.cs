namespace EmojiEras.Desktop.Tests;

/// <summary>Real Tab presses of the X server over the book in the make-believe language, where many names are cut short.</summary>
public sealed class FocusTipWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-focus-tip-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The pointer rests in a corner with nothing under it; the ring walks the shelves by Tab, and a name cut
    // short where the ring rests shows whole in its tip, as it does under the pointer.
    [SkippableFact]
    public void ALabelCutShortShowsWholeWhereTheKeysFocusRests()
    {
        var program = GameProcess.OnPath("xdotool");
        Skip.If(program is null, "xdotool is not installed, so no real key presses can be sent");
        var data = Path.Combine(_folder, "data");
        LanguageWindowTests.WriteEveryEmojiOpened(data);
        string[] args = ["--lang", Languages.PseudoLanguage.Code, "--dev", "--windowed", "1280x720", "--data-dir", data, "--open", "book"];

        // Each press waits for the game's own line saying a frame took it, never for a guessed time.
        using var game = RunningGame.Silent(_folder, args);
        var xdotool = new Xdotool(program!, game.Display);
        var window = xdotool.GameWindow();
        Assert.True(game.WaitForLine("panel: "), "the play screen under the book never stood");
        xdotool.Run("windowfocus", "--sync", window);
        xdotool.Run("mousemove", "--window", window, "1278", "718");
        for (var press = 1; press <= 24; press++)
        {
            xdotool.Run("key", "Tab");
            Assert.True(game.WaitForLine("input: key Tab", press), $"Tab {press} never reached the game");
        }

        xdotool.Run("key", "ctrl+q");
        var (code, error) = game.Finish();
        var result = new GameProcess.Result(code, "", error);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.StandardError}");
        Assert.Equal(24, result.ErrorLines.Count(line => line == "input: key Tab"));
        var tips = result.ErrorLines.Where(line => line.Contains("tip shows", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(tips);
        Assert.All(tips, tip => Assert.DoesNotContain("…", tip, StringComparison.Ordinal));
    }
}
