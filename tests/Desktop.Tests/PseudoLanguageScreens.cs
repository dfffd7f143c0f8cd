namespace EmojiEras.Desktop.Tests;

/// <summary>
/// Every screen a run can open on, in the make-believe language, which makes every text longer than any
/// translation: the window tells of any line left wider than its box.
/// </summary>
internal static class PseudoLanguageScreens
{
    public static void FitTheirText(string folder, string size, int textSize)
    {
        // Each screen's run has a display of its own, so they all run at once; each is judged in turn.
        var runs = ((string?[])[null, .. Modes.StartScreens.Names]).AsParallel().AsOrdered().Select(screen =>
        {
            var data = Path.Combine(folder, size + textSize + (screen ?? "play"));
            LanguageWindowTests.WriteEveryEmojiOpened(data);
            File.WriteAllText(Path.Combine(data, "settings.json"), $"{{\"version\":1,\"ints\":{{\"text-size\":{textSize}}}}}");
            string[] open = screen is null ? [] : ["--open", screen];
            return TestWindow.Run(["--lang", Languages.PseudoLanguage.Code, "--windowed", size, "--frames", "90", "--data-dir", data, .. open], folder, silent: true);
        }).ToList();

        foreach (var result in runs)
        {
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.StandardError}");
            Assert.DoesNotContain(result.ErrorLines, line => line.Contains("wider than its box", StringComparison.Ordinal) || line.Contains("no glyph", StringComparison.Ordinal) || line.StartsWith("error", StringComparison.Ordinal));
        }
    }
}
