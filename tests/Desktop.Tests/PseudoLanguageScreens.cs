using Modes;

namespace EmojiEras.Desktop.Tests;

/// <summary>
/// Every screen a run can open on, in the make-believe language, which makes every text longer than any
/// translation: the window tells of any line left wider than its box.
/// </summary>
internal static class PseudoLanguageScreens
{
    private const int FramesEach = 90;

    // Screens that leave the progress as they found it share one run, each opened in turn over a play screen
    // built anew; the play screen alone, and the daily puzzle (which shows the hint's first tip, and so never
    // again after it), start runs of their own, as does any screen not named here.
    private static readonly string[][] Together = [[StartScreens.Map, StartScreens.Recipes, StartScreens.Achievements, StartScreens.Stats], [StartScreens.Book, StartScreens.Workshop]];

    public static void FitTheirText(string folder, string size, int textSize)
    {
        var runs = Together.Concat(StartScreens.Names.Except(Together.SelectMany(screens => screens)).Select(screen => new[] { screen })).Prepend([]).ToList();

        // Each run has a display of its own, so they all run at once; each is judged in turn.
        var results = runs.AsParallel().AsOrdered().Select(screens =>
        {
            var data = Path.Combine(folder, size + textSize + (screens.Length == 0 ? "play" : string.Join('-', screens)));
            LanguageWindowTests.WriteEveryEmojiOpened(data);
            File.WriteAllText(Path.Combine(data, "settings.json"), $"{{\"version\":1,\"ints\":{{\"text-size\":{textSize}}}}}");
            string[] open = screens.Length == 0 ? [] : ["--open-each", string.Join(',', screens)];
            var frames = FramesEach * Math.Max(1, screens.Length);
            return TestWindow.Run(["--lang", Languages.PseudoLanguage.Code, "--dev", "--windowed", size, "--frames", $"{frames}", "--data-dir", data, .. open], folder, silent: true);
        }).ToList();

        foreach (var (screens, result) in runs.Zip(results))
        {
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.StandardError}");
            Assert.Equal(screens, result.ErrorLines.Where(line => line.StartsWith("open: ", StringComparison.Ordinal)).Select(line => line.Split(' ')[1]));
            var screen = "play";
            foreach (var line in result.ErrorLines)
            {
                screen = line.StartsWith("open: ", StringComparison.Ordinal) ? line.Split(' ')[1] : screen;
                var bad = line.Contains("wider than its box", StringComparison.Ordinal) || line.Contains("no glyph", StringComparison.Ordinal) || line.StartsWith("error", StringComparison.Ordinal);
                Assert.False(bad, $"on {screen} at {size}, text size {textSize}: {line}");
            }
        }
    }
}
