using Content;

namespace EmojiEras.Desktop.Tests;

/// <summary>The game in Japanese and in Chinese in the real window: every character it draws has a glyph.</summary>
[Collection(WindowCollection.Name)]
public sealed class LanguageWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-lang-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Every emoji opened, so the book shows every name; the window tells of any character drawn without a glyph.
    [SkippableTheory]
    [InlineData("ja")]
    [InlineData("zh-Hans")]
    public void TheBookWithEveryNameDrawsNoCharacterWithoutItsGlyph(string code)
    {
        var data = Path.Combine(_folder, code);
        Directory.CreateDirectory(data);
        var list = string.Concat(Enum.GetNames<Emoji>().Select(emoji => $"<Emoji>{emoji}</Emoji>"));
        File.WriteAllText(Path.Combine(data, "preferences.json"), System.Text.Json.JsonSerializer.Serialize(new
        {
            version = 1,
            ints = new Dictionary<string, int> { ["restart"] = 2, ["level"] = 12 },
            strings = new Dictionary<string, string> { ["emoji"] = $"<?xml version=\"1.0\" encoding=\"utf-16\"?><PlayerStats><StartEmojis>{list}</StartEmojis></PlayerStats>" },
        }));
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
