using Content;
using EmojiEras.Game.Tests;

namespace EmojiEras.Desktop.Tests;

/// <summary>The game in Japanese and in Chinese in the real window: every character it draws has a glyph.</summary>
[TakesSeconds]
public sealed class LanguageWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-lang-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // In the make-believe language many names in the book end in "…"; the pointer swept over the shelves
    // rests on each slot for a few frames, and every tip that comes up shows a name whole.
    [SkippableFact]
    public void ALabelCutShortShowsWholeInATipUnderThePointer()
    {
        var data = Path.Combine(_folder, "tips");
        WriteEveryEmojiOpened(data);
        var script = Path.Combine(_folder, "sweep.txt");
        var frame = 100;
        var moves = new List<string>();
        for (var y = 205; y <= 620; y += 19)
        {
            for (var x = 475; x <= 810; x += 66)
            {
                moves.Add($"{frame} {x} {y} move");
                frame += 2;
            }
        }

        File.WriteAllLines(script, moves);
        var result = TestWindow.Run(
            ["--lang", Languages.PseudoLanguage.Code, "--dev", "--windowed", "1280x720", "--frames", (frame + 5).ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", data, "--open", "book", "--script", script],
            _folder,
            silent: true);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.StandardError}");
        var tips = result.ErrorLines.Where(line => line.Contains("tip shows", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(tips);
        Assert.All(tips, tip => Assert.DoesNotContain("…", tip, StringComparison.Ordinal));
        Assert.All(tips, tip => Assert.EndsWith("]\"", tip, StringComparison.Ordinal));
    }

    internal static void WriteEveryEmojiOpened(string data)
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
            _folder,
            silent: true);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.StandardError}");
        Assert.DoesNotContain(result.ErrorLines, line => line.Contains("no glyph", StringComparison.Ordinal));
        Assert.True(new FileInfo(shot).Length > 0);
    }
}
