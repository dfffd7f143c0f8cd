namespace EmojiEras.Desktop.Tests;

/// <summary>Every screen beside the campaign, opened from the command line in the real window.</summary>
[Collection(WindowCollection.Name)]
public sealed class ModeScreensWindowTests : IDisposable
{
    private const uint Paper = 0xfffaf2ff;
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-modes-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // A sheet's card is undimmed paper over the dimmed play field, with its own words and pictures on it;
    // the daily puzzle is a board of its own, no sheet.
    [SkippableTheory]
    [InlineData("map", true)]
    [InlineData("workshop", false)]
    [InlineData("daily", false)]
    [InlineData("recipes", true)]
    [InlineData("achievements", true)]
    [InlineData("stats", true)]
    public void TheScreenOpensOverThePlayField(string screen, bool sheet)
    {
        var shot = Path.Combine(_folder, $"{screen}.png");

        var result = TestWindow.Run(
            ["--windowed", "540x960", "--frames", "40", "--data-dir", Path.Combine(_folder, "data"), "--open", screen, "--screenshot", shot],
            TestWindow.DisplayWrapper(),
            _folder);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.StandardError}");
        var picture = PngPicture.Read(File.ReadAllBytes(shot));
        var paper = picture.Pixels.Count(pixel => PngPicture.Near(pixel, Paper));
        Assert.InRange(paper, sheet ? picture.Pixels.Length / 8 : 0, picture.Pixels.Length * 3 / 4);
        var commonest = picture.Pixels.GroupBy(pixel => pixel).Max(group => group.Count());
        Assert.True(commonest < picture.Pixels.Length * 0.6, $"one colour covers {commonest} of {picture.Pixels.Length} pixels");
        var middle = picture.Pixels.Skip(picture.Pixels.Length / 4).Take(picture.Pixels.Length / 2);
        Assert.True(middle.Distinct().Count() > 50, "the card holds more than a blank sheet");
    }
}
