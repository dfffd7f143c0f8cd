using EmojiEras.Game.Tests;

namespace EmojiEras.Desktop.Tests;

/// <summary>Every screen beside the campaign, opened from the command line in the real window.</summary>
[TakesSeconds]
public sealed class ModeScreensWindowTests(ScreenTours tours) : IDisposable, IClassFixture<ScreenTours>
{
    private const uint Paper = 0xfffaf2ff;
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-modes-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The screens in the order their runs open them, one run for each store: the daily puzzle first, so it meets a
    // fresh store as it would alone (a screen later in a run starts from the progress the ones before it saved, and
    // the daily puzzle would have lost its first-time tip); the workshop opens only past the first era, so its run
    // starts from a store that far on, where on a fresh one it would show the play field and say so.
    public static TheoryData<string, bool, string?> Screens => new()
    {
        { "daily", false, null },
        { "map", true, null },
        { "recipes", true, null },
        { "achievements", true, null },
        { "stats", true, null },
        { "workshop", false, "modes-progress.json" },
    };

    // A sheet's card is undimmed paper over the dimmed play field, with its own words and pictures on it;
    // the daily puzzle is a board of its own, no sheet. Each screen is judged by the last frame of its own share.
    [SkippableTheory]
    [MemberData(nameof(Screens))]
    public void TheScreenOpensOverThePlayField(string screen, bool sheet, string? store)
    {
        var (result, shot) = Tour(store);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.StandardError}");
        Assert.DoesNotContain("starting on the play screen", result.StandardError);
        var picture = PngPicture.Read(File.ReadAllBytes(Path.ChangeExtension(shot, screen + ".png")));
        var paper = picture.Pixels.Count(pixel => PngPicture.Near(pixel, Paper));
        Assert.InRange(paper, sheet ? picture.Pixels.Length / 8 : 0, picture.Pixels.Length * 3 / 4);
        var commonest = picture.Pixels.GroupBy(pixel => pixel).Max(group => group.Count());
        Assert.True(commonest < picture.Pixels.Length * 0.6, $"one colour covers {commonest} of {picture.Pixels.Length} pixels");
        var middle = picture.Pixels.Skip(picture.Pixels.Length / 4).Take(picture.Pixels.Length / 2);
        Assert.True(middle.Distinct().Count() > 50, "the card holds more than a blank sheet");
    }

    // One run for the screens of a store, 40 frames each, made once for all of them.
    private (GameProcess.Result Result, string Shot) Tour(string? store) => tours.Once(store ?? "fresh", () =>
    {
        var name = store is null ? "fresh" : Path.GetFileNameWithoutExtension(store);
        var screens = Screens.Where(row => (string?)row[2] == store).Select(row => (string)row[0]).ToArray();
        var shot = Path.Combine(tours.Folder, $"{name}.png");
        var data = Directory.CreateDirectory(Path.Combine(tours.Folder, name)).FullName;
        if (store is not null)
        {
            File.Copy(Path.Combine(RepoRoot.Folder, "docs", store), Path.Combine(data, "preferences.json"));
        }

        string[] args = ["--windowed", "540x960", "--frames", $"{40 * screens.Length}", "--data-dir", data, "--open-each", string.Join(',', screens), "--screenshot", shot];
        return (TestWindow.Run(args, tours.Folder, silent: true), shot);
    });

    // The second screen is opened over a play screen built anew: the button panel fills once for each, with the
    // same buttons, and the last picture is the one a run started on the map draws after as many frames, give or
    // take the drifting motes.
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
        var panels = result.ErrorLines.Where(line => line.StartsWith("panel: ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, panels.Length);
        Assert.Matches("^panel: [1-9][0-9]* buttons in place$", panels[0]);
        Assert.Equal(panels[0], panels[1]);
        var (last, expected) = (PngPicture.Read(File.ReadAllBytes(each)), PngPicture.Read(File.ReadAllBytes(alone)));
        var differ = last.Pixels.Zip(expected.Pixels).Count(pair => !PngPicture.Near(pair.First, pair.Second));
        Assert.True(differ < last.Pixels.Length / 50, $"{differ} of {last.Pixels.Length} pixels differ from the map opened at start");
    }
}
