/*
 * Checks the IQ titles in two ways: the shipped file against the picture atlas, and broken files
 * against the error line they must produce. Broken files are either written into a temporary
 * folder and read directly, or placed in a copy of the shipped content and run through
 * ContentChecker.
 */
using System.Text.Json;
using Content;

namespace EmojiEras.Game.Tests.Content;

public sealed class IqTitlesReaderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own folder and Dispose
    /// removes it afterwards.
    /// </summary>
    private readonly string _assets = Directory.CreateTempSubdirectory("emoji-eras-iq-").FullName;

    public void Dispose() => Directory.Delete(_assets, recursive: true);

    [Fact]
    public void TheShippedTitlesCoverEveryScoreUpToTheCapWithPicturesFromTheAtlas()
    {
        var titles = IqTitlesReader.Read(ContentLoader.AssetsDirectory);

        // The division is on integers: 233 / 15 is 15, plus one makes at least 16 titles.
        Assert.True(titles.Titles.Count >= (233 / 15) + 1);
        using var atlas = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentLoader.AssetsDirectory, "emoji", "atlas.json")));
        var pictures = atlas.RootElement.GetProperty("sprites");
        // JSON property lookup is case-sensitive, so an image key must match the atlas entry
        // exactly; the key is passed as the failure message.
        Assert.All(titles.Titles, title => Assert.True(pictures.TryGetProperty(title.Image.Key, out _), title.Image.Key));
        Assert.Equal(titles.Titles.Count, titles.Titles.Select(t => t.TitleName).Distinct().Count());
    }

    [Fact]
    public void TheContentCheckReadsTheTitlesToo()
    {
        var output = new StringWriter();

        var code = ContentChecker.Run(TestContent.AssetsWith("iq.json", """{ "percentTemplate": "%", "titles": [] }"""), output);

        Assert.Equal(1, code);
        // The template "%" is acceptable, so the empty title list is the fault that comes out
        // first.
        Assert.StartsWith("iq.json: $.titles: there is no title to earn", output.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("""{ "percentTemplate": "Top %", "titles": [] }""", "iq.json: $.titles: there is no title to earn")]
    [InlineData("""{ "percentTemplate": "Top", "titles": [ { "name": "A", "image": "Fire" } ] }""", "iq.json: $.percentTemplate: \"Top\" has no % where the number goes")]
    [InlineData("""{ "percentTemplate": "Top %", "titles": [ { "name": "A" } ] }""", "iq.json: ")]
    public void AFileThatCannotServeStopsStartUpWithItsLine(string json, string line)
    {
        Directory.CreateDirectory(Path.Combine(_assets, "content"));
        File.WriteAllText(Path.Combine(_assets, "content", "iq.json"), json);

        var error = Assert.Throws<ContentException>(() => IqTitlesReader.Read(_assets));

        Assert.StartsWith(line, error.Message, StringComparison.Ordinal);
    }
}
