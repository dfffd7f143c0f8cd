using Content;

namespace EmojiEras.Desktop.Tests;

/// <summary>The game in Japanese and in Chinese in the real window: every character it draws has a glyph.</summary>
[Collection(WindowCollection.Name)]
public sealed class LanguageWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-lang-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // "Regenbogen" ends in "…" in its slot of the book at this size; the pointer resting on it shows it whole.
    [SkippableFact]
    public void ALabelCutShortShowsWholeInADarkTipUnderThePointer()
    {
        var tip = PixelOfTheTip(hover: true);
        var none = PixelOfTheTip(hover: false);

        Assert.True(Brightness(tip) < 0.25f, $"the tip shows: 0x{tip:x8}");
        Assert.True(Brightness(none) > 0.5f, $"no tip without the pointer on the label: 0x{none:x8}");
    }

    // The make-believe language makes every text longer than any translation; on every screen a run can
    // open on, at the smallest, the tall and the wide window, the window tells of any line left wider than its box.
    [SkippableTheory]
    [InlineData("360x640")]
    [InlineData("540x960")]
    [InlineData("1280x720")]
    public void EveryScreenInThePseudoLanguageFitsItsTextToItsBoxes(string size)
    {
        foreach (var screen in (string?[])[null, .. Modes.StartScreens.Names])
        {
            var data = Path.Combine(_folder, size + (screen ?? "play"));
            WriteEveryEmojiOpened(data);
            string[] open = screen is null ? [] : ["--open", screen];
            var result = TestWindow.Run(
                ["--lang", Languages.PseudoLanguage.Code, "--windowed", size, "--frames", "90", "--data-dir", data, .. open],
                TestWindow.DisplayWrapper(),
                _folder);

            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.StandardError}");
            Assert.DoesNotContain(result.ErrorLines, line => line.Contains("wider than its box", StringComparison.Ordinal) || line.Contains("no glyph", StringComparison.Ordinal) || line.StartsWith("error", StringComparison.Ordinal));
        }
    }

    private uint PixelOfTheTip(bool hover)
    {
        var data = Path.Combine(_folder, hover ? "hover" : "still");
        WriteEveryEmojiOpened(data);
        var script = Path.Combine(_folder, hover ? "hover.txt" : "still.txt");
        File.WriteAllLines(script, [hover ? "100 673 386 move" : "100 5 700 move"]);
        var shot = Path.Combine(_folder, (hover ? "hover" : "still") + ".png");

        var result = TestWindow.Run(
            ["--lang", "de", "--windowed", "1280x720", "--frames", "150", "--data-dir", data, "--open", "book", "--script", script, "--screenshot", shot],
            TestWindow.DisplayWrapper(),
            _folder);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.StandardError}");
        var picture = PngPicture.Read(File.ReadAllBytes(shot));
        return picture.Pixels[(354 * picture.Width) + 620];
    }

    private static float Brightness(uint rgba) => (((rgba >> 24) & 0xff) + ((rgba >> 16) & 0xff) + ((rgba >> 8) & 0xff)) / (3f * 255f);

    private static void WriteEveryEmojiOpened(string data)
    {
        Directory.CreateDirectory(data);
        var list = string.Concat(Enum.GetNames<Emoji>().Select(emoji => $"<Emoji>{emoji}</Emoji>"));
        File.WriteAllText(Path.Combine(data, "preferences.json"), System.Text.Json.JsonSerializer.Serialize(new
        {
            version = 1,
            ints = new Dictionary<string, int> { ["restart"] = 2, ["level"] = 12 },
            strings = new Dictionary<string, string> { ["emoji"] = $"<?xml version=\"1.0\" encoding=\"utf-16\"?><PlayerStats><StartEmojis>{list}</StartEmojis></PlayerStats>" },
        }));
    }

    // Every emoji opened, so the book shows every name; the window tells of any character drawn without a glyph.
    [SkippableTheory]
    [InlineData("ja")]
    [InlineData("zh-Hans")]
    public void TheBookWithEveryNameDrawsNoCharacterWithoutItsGlyph(string code)
    {
        var data = Path.Combine(_folder, code);
        WriteEveryEmojiOpened(data);
        var shot = Path.Combine(_folder, code + ".png");

        var result = TestWindow.Run(
            ["--lang", code, "--windowed", "1280x720", "--frames", "60", "--data-dir", data, "--open", "book", "--screenshot", shot],
            TestWindow.DisplayWrapper(),
            _folder);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.StandardError}");
        Assert.DoesNotContain(result.ErrorLines, line => line.Contains("no glyph", StringComparison.Ordinal));
        Assert.True(new FileInfo(shot).Length > 0);
    }
}
