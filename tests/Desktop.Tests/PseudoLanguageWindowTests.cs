using EmojiEras.Game.Tests;

namespace EmojiEras.Desktop.Tests;

/// <summary>Every screen in the make-believe language in the real window: no text runs out of its box.</summary>
[TakesSeconds]
public sealed class PseudoLanguageWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-pseudo-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // On every screen a run can open on, at the smallest, the tall and the wide window and the game's own
    // text size; the largest text size is a class of its own, so the two run side by side.
    [SkippableTheory]
    [InlineData("360x640")]
    [InlineData("540x960")]
    [InlineData("1280x720")]
    public void EveryScreenInThePseudoLanguageFitsItsTextToItsBoxes(string size) => PseudoLanguageScreens.FitTheirText(_folder, size, 100);

    // No run opens on the settings, so a real click on the gear opens them. The ring's walk over the card,
    // each Tab taken by a frame of its own, gives the card time to settle and every label on it to be
    // measured at its resting size; Escape then tells which card was open.
    [SkippableFact]
    public void TheSettingsOpenedByAClickFitTheirTextAtTheLargestTextSize()
    {
        var program = GameProcess.OnPath("xdotool");
        Skip.If(program is null, "xdotool is not installed, so no real clicks can be sent");
        var data = Path.Combine(_folder, "settings-click");
        LanguageWindowTests.WriteEveryEmojiOpened(data);
        File.WriteAllText(Path.Combine(data, "settings.json"), "{\"version\":1,\"ints\":{\"text-size\":150}}");
        using var game = RunningGame.Silent(_folder, "--lang", Languages.PseudoLanguage.Code, "--dev", "--windowed", "1280x720", "--data-dir", data);
        var xdotool = new Xdotool(program!, game.Display);
        var window = xdotool.GameWindow();
        Assert.True(game.WaitForLine("panel: "), "the play screen never stood");
        xdotool.Run("windowfocus", "--sync", window);
        xdotool.Click(game, window, (1238, 41));
        for (var press = 1; press <= 20; press++)
        {
            xdotool.Run("key", "Tab");
            Assert.True(game.WaitForLine("input: key Tab", press), $"Tab {press} never reached the game");
        }

        xdotool.Run("key", "Escape");
        Assert.True(game.WaitForLine("escape: closes"), "Escape never reached the game");
        xdotool.Run("key", "ctrl+q");
        var (code, error) = game.Finish();
        var result = new GameProcess.Result(code, "", error);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.StandardError}");
        var closed = result.ErrorLines.Single(line => line.StartsWith("escape: closes", StringComparison.Ordinal));
        Assert.True(closed != "escape: nothing open", "the click on the gear opened nothing");
        Assert.DoesNotContain(result.ErrorLines, line => line.Contains("wider than its box", StringComparison.Ordinal) || line.StartsWith("error", StringComparison.Ordinal));
    }
}
