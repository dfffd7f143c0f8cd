namespace EmojiEras.Desktop.Tests;

/// <summary>Every screen beside the campaign, opened from the command line in the real window.</summary>
[Collection(WindowCollection.Name)]
public sealed class ModeScreensWindowTests : IDisposable
{
    private const uint Paper = 0xfffaf2ff;
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-modes-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The screen's card is undimmed paper over the dimmed play field, with its own words and pictures on it.
    [SkippableTheory]
    [InlineData("map")]
    [InlineData("recipes")]
    [InlineData("achievements")]
    [InlineData("stats")]
    public void TheScreenOpensOverThePlayField(string screen)
    {
        var shot = Path.Combine(_folder, $"{screen}.png");

        var result = TestWindow.Run(
            ["--windowed", "540x960", "--frames", "40", "--data-dir", Path.Combine(_folder, "data"), "--open", screen, "--screenshot", shot],
            TestWindow.DisplayWrapper(),
            _folder);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.StandardError}");
        var picture = PngPicture.Read(File.ReadAllBytes(shot));
        var paper = picture.Pixels.Count(pixel => PngPicture.Near(pixel, Paper));
        Assert.InRange(paper, picture.Pixels.Length / 8, picture.Pixels.Length * 3 / 4);
        var middle = picture.Pixels.Skip(picture.Pixels.Length / 4).Take(picture.Pixels.Length / 2);
        Assert.True(middle.Distinct().Count() > 50, "the card holds more than a blank sheet");
    }
}
