using EmojiEras.Game.Tests;

namespace EmojiEras.Desktop.Tests;

/// <summary>Every screen beside the campaign, opened from the command line in the real window.</summary>
[TakesSeconds]
public sealed class ModeScreensWindowTests : IDisposable
{
    private const uint Paper = 0xfffaf2ff;
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-modes-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // A sheet's card is undimmed paper over the dimmed play field, with its own words and pictures on it;
    // the daily puzzle is a board of its own, no sheet. The workshop opens only past the first era, so its
    // run starts from a store that far on; on a fresh one it would show the play field and say so.
    [SkippableTheory]
    [InlineData("map", true, null)]
    [InlineData("workshop", false, "modes-progress.json")]
    [InlineData("daily", false, null)]
    [InlineData("recipes", true, null)]
    [InlineData("achievements", true, null)]
    [InlineData("stats", true, null)]
    public void TheScreenOpensOverThePlayField(string screen, bool sheet, string? store)
    {
        var shot = Path.Combine(_folder, $"{screen}.png");
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        if (store is not null)
        {
            File.Copy(Path.Combine(RepoRoot.Folder, "docs", store), Path.Combine(data, "preferences.json"));
        }

        var result = TestWindow.Run(
            ["--windowed", "540x960", "--frames", "40", "--data-dir", data, "--open", screen, "--screenshot", shot],
            _folder,
            silent: true);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.StandardError}");
        Assert.DoesNotContain("starting on the play screen", result.StandardError);
        var picture = PngPicture.Read(File.ReadAllBytes(shot));
        var paper = picture.Pixels.Count(pixel => PngPicture.Near(pixel, Paper));
        Assert.InRange(paper, sheet ? picture.Pixels.Length / 8 : 0, picture.Pixels.Length * 3 / 4);
        var commonest = picture.Pixels.GroupBy(pixel => pixel).Max(group => group.Count());
        Assert.True(commonest < picture.Pixels.Length * 0.6, $"one colour covers {commonest} of {picture.Pixels.Length} pixels");
        var middle = picture.Pixels.Skip(picture.Pixels.Length / 4).Take(picture.Pixels.Length / 2);
        Assert.True(middle.Distinct().Count() > 50, "the card holds more than a blank sheet");
    }

    // The second screen is opened over a play screen built anew: the button panel fills once for each, and the
    // last picture is the one a run started on the map draws after as many frames, give or take the drifting motes.
    [SkippableFact]
    public void OneRunOpensEachScreenInTurnWhenItsShareOfTheFramesIsSpent()
    {
        var each = Path.Combine(_folder, "each.png");
        var alone = Path.Combine(_folder, "alone.png");
        string[] common = ["--windowed", "540x960", "--dev", "--seed", "1"];

        var result = TestWindow.Run([.. common, "--frames", "100", "--data-dir", Path.Combine(_folder, "each"), "--open-each", "recipes,map", "--screenshot", each], _folder, silent: true);
        var map = TestWindow.Run([.. common, "--frames", "50", "--data-dir", Path.Combine(_folder, "alone"), "--open", "map", "--screenshot", alone], _folder, silent: true);

        Assert.True(result.ExitCode == 0 && map.ExitCode == 0, $"exit {result.ExitCode}, {map.ExitCode}: {result.StandardError}");
        Assert.Equal(["open: recipes at frame 0", "open: map at frame 50"], result.ErrorLines.Where(line => line.StartsWith("open: ", StringComparison.Ordinal)));
        Assert.Equal(2, result.ErrorLines.Count(line => line.StartsWith("panel: ", StringComparison.Ordinal)));
        var (last, expected) = (PngPicture.Read(File.ReadAllBytes(each)), PngPicture.Read(File.ReadAllBytes(alone)));
        var differ = last.Pixels.Zip(expected.Pixels).Count(pair => !PngPicture.Near(pair.First, pair.Second));
        Assert.True(differ < last.Pixels.Length / 50, $"{differ} of {last.Pixels.Length} pixels differ from the map opened at start");
    }
}
