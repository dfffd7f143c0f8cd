namespace EmojiEras.Desktop.Tests;

/// <summary>The baked typeface kept beside the progress: made on the first start, drawn from on the next, baked again when damaged.</summary>
[Collection(WindowCollection.Name)]
public sealed class FontCacheRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-font-cache-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void TheSecondStartDrawsTheSameLettersFromTheCacheAndADamagedCacheIsBakedAgain()
    {
        var wrapper = TestWindow.DisplayWrapper();
        var data = Path.Combine(_folder, "data");
        var cache = Path.Combine(data, "cache");

        var baked = Start(wrapper, data, "baked.png");
        var glyphs = Assert.Single(Directory.GetFiles(cache, "font-*.glyphs"));
        Assert.Single(Directory.GetFiles(cache, "font-*.png"));
        var written = File.GetLastWriteTimeUtc(glyphs);
        var cached = Start(wrapper, data, "cached.png");

        Assert.Equal(written, File.GetLastWriteTimeUtc(glyphs));
        Assert.Equal(TopBar(baked), TopBar(cached));

        var length = new FileInfo(glyphs).Length;
        File.WriteAllBytes(glyphs, [1, 2, 3]);
        var rebaked = Start(wrapper, data, "rebaked.png");
        Assert.Equal(length, new FileInfo(glyphs).Length);
        Assert.Equal(TopBar(baked), TopBar(rebaked));
    }

    private PngPicture Start(List<string> wrapper, string data, string screenshot)
    {
        var path = Path.Combine(_folder, screenshot);
        var run = TestWindow.Run(["--frames", "5", "--seed", "1", "--data-dir", data, "--screenshot", path], wrapper, _folder);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StandardError}");
        return PngPicture.Read(File.ReadAllBytes(path));
    }

    // The level pill and era name hold still from the first frame on; the field below them animates.
    private static uint[] TopBar(PngPicture picture) => [.. picture.Pixels.Take(picture.Width * 60)];
}
