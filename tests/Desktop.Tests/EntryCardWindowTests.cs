namespace EmojiEras.Desktop.Tests;

/// <summary>The encyclopedia's entry card in the real window, opened by pointer on a saved progress.</summary>
public sealed class EntryCardWindowTests : IDisposable
{
    private const uint Paper = 0xfffaf2ff;
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-entry-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Steam has one recipe and three uses, so a card laid out for the most it could hold shows a wide
    // blank band between its sections; one sized to what it holds shows none.
    [SkippableFact]
    public void SteamsCardShowsNoBlankBandBetweenItsSections()
    {
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "preferences.json"), Progress(12, "Fire", "Water", "Ground", "Sky", "Steam"));
        var script = Path.Combine(_folder, "open.txt");

        // The book on the play screen, then Steam, fifth on the first shelf.
        File.WriteAllLines(script, ["30 43 235 move", "31 43 235 down", "33 43 235 up", "70 382 295 move", "71 382 295 down", "73 382 295 up"]);
        var shot = Path.Combine(_folder, "card.png");

        var result = TestWindow.Run(
            ["--windowed", "540x960", "--frames", "110", "--data-dir", data, "--script", script, "--screenshot", shot],
            _folder,
            silent: true);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.StandardError}");
        var picture = PngPicture.Read(File.ReadAllBytes(shot));

        // Only the card is undimmed paper; its rows are those whose margin, just inside its left edge, shows it.
        var margin = (picture.Width / 2) - 205;
        var rows = Enumerable.Range(0, picture.Height).Where(y => PngPicture.Near(picture.Pixels[(y * picture.Width) + margin], Paper)).ToList();
        Assert.True(rows.Count > 200, $"the card shows in the window ({rows.Count} rows of paper down its margin)");
        var longest = 0;
        var run = 0;
        for (var y = rows[0]; y <= rows[^1]; y++)
        {
            var blank = Enumerable.Range(picture.Width / 4, picture.Width / 2).All(x => PngPicture.Near(picture.Pixels[(y * picture.Width) + x], Paper));
            run = blank ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }

        Assert.True(longest < 40, $"the card holds a blank band {longest} pixels high");
    }

    private static string Progress(int level, params string[] opened)
    {
        var list = string.Concat(opened.Select(emoji => $"<Emoji>{emoji}</Emoji>"));
        var xml = $"<?xml version=\"1.0\" encoding=\"utf-16\"?><PlayerStats><StartEmojis>{list}</StartEmojis></PlayerStats>";
        return System.Text.Json.JsonSerializer.Serialize(new
        {
            version = 1,
            ints = new Dictionary<string, int> { ["restart"] = 2, ["level"] = level },
            strings = new Dictionary<string, string> { ["emoji"] = xml },
        });
    }
}
