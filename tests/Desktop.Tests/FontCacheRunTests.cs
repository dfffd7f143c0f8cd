using EmojiEras.Desktop.Rendering;
using EmojiEras.Game.Tests;

namespace EmojiEras.Desktop.Tests;

/// <summary>
/// The baked typeface kept beside the progress: made on the first start, drawn from on the next, baked again when
/// damaged; and the bake a release carries, read in place of baking on the first start.
/// </summary>
[TakesSeconds]
public sealed class FontCacheRunTests(FirstFontBake first) : IDisposable, IClassFixture<FirstFontBake>
{
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-font-cache-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void TheSecondStartDrawsTheSameLettersFromTheCacheAndADamagedCacheIsBakedAgain()
    {
        var data = Path.Combine(_folder, "data");
        var cache = Path.Combine(data, "cache");

        var baked = FirstStart();
        Assert.Single(Directory.GetFiles(first.Cache, "font-*.glyphs"));
        Assert.Single(Directory.GetFiles(first.Cache, "font-*.atlas"));
        first.CopyTo(data);
        var glyphs = Assert.Single(Directory.GetFiles(cache, "font-*.glyphs"));
        var written = File.GetLastWriteTimeUtc(glyphs);
        var cached = Start(data, "cached.png");

        Assert.Equal(written, File.GetLastWriteTimeUtc(glyphs));
        Assert.Equal(TopBar(baked), TopBar(cached));

        var length = new FileInfo(glyphs).Length;
        File.WriteAllBytes(glyphs, [1, 2, 3]);
        var rebaked = Start(data, "rebaked.png");
        Assert.Equal(length, new FileInfo(glyphs).Length);
        Assert.Equal(TopBar(baked), TopBar(rebaked));
    }

    [SkippableFact]
    public void AGameThatCarriesItsBakeReadsItOnTheFirstStartAndBakesOnlyWhenTheCarriedOneIsDamaged()
    {
        var baked = FirstStart();
        var game = CopyOfTheGameWithItsBake(first.Cache);
        var program = Path.Combine(game, "EmojiEras.Desktop.dll");

        var seeded = Start(Path.Combine(_folder, "seeded"), "seeded.png", program);

        Assert.Empty(CachedFonts("seeded"));
        Assert.Equal(TopBar(baked), TopBar(seeded));

        var carried = Directory.GetFiles(Path.Combine(game, "assets", "fonts", UiFontSet.SeedFolder), "font-*.glyphs");
        File.WriteAllBytes(carried.Single(), [1, 2, 3]);
        var rebaked = Start(Path.Combine(_folder, "damaged"), "damaged.png", program);

        Assert.Single(CachedFonts("damaged"), file => file.EndsWith(".glyphs", StringComparison.Ordinal));
        Assert.Equal(TopBar(baked), TopBar(rebaked));
    }

    // The built program and its assets in a folder of their own, the bake of a first start carried under the fonts
    // as a release carries it.
    private string CopyOfTheGameWithItsBake(string cache)
    {
        var game = Path.Combine(_folder, "game");
        GameCopy.Make(game);
        var seed = Path.Combine(game, "assets", "fonts", UiFontSet.SeedFolder);
        Directory.CreateDirectory(seed);
        foreach (var file in Directory.GetFiles(cache, "font-*"))
        {
            File.Copy(file, Path.Combine(seed, Path.GetFileName(file)));
        }

        return game;
    }

    private PngPicture Start(string data, string screenshot, string? program = null)
    {
        var path = Path.Combine(_folder, screenshot);
        var run = TestWindow.Run(["--frames", "5", "--seed", "1", "--data-dir", data, "--screenshot", path], _folder, program, bakesItsOwnFonts: true, silent: true);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StandardError}");
        return PngPicture.Read(File.ReadAllBytes(path));
    }

    private PngPicture FirstStart() => PngPicture.Read(File.ReadAllBytes(first.Shot((data, shot) => Start(data, shot))));

    private string[] CachedFonts(string data)
    {
        var cache = Path.Combine(_folder, data, "cache");
        return Directory.Exists(cache) ? Directory.GetFiles(cache, "font-*") : [];
    }

    // The level pill and era name hold still from the first frame on; the field below them animates.
    private static uint[] TopBar(PngPicture picture) => [.. picture.Pixels.Take(picture.Width * 60)];
}
