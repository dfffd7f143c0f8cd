namespace EmojiEras.Desktop.Tests;

/// <summary>
/// The typeface bakes the game leaves in a data folder's cache, shared between the window runs of one
/// test process. Baking the distance field is most of a fresh start's work (three of its four seconds of
/// processor time), and nearly every run starts on a fresh data folder; the bake itself is checked by
/// the font cache's own tests, which start without one.
/// </summary>
internal static class SharedFontBakes
{
    private const string Atlas = ".atlas";
    private const string Glyphs = ".glyphs";

    private static readonly string Shared = Directory.CreateTempSubdirectory("emoji-eras-font-bakes-").FullName;

    static SharedFontBakes() => AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(Shared, recursive: true);

    /// <summary>Puts every bake made so far into the cache of the run's data folder; nothing when the run names none.</summary>
    public static void Lend(IReadOnlyList<string> args)
    {
        if (CacheOf(args) is not { } cache)
        {
            return;
        }

        Directory.CreateDirectory(cache);
        foreach (var (atlas, glyphs) in Pairs(Shared))
        {
            CopyIfMissing(atlas, cache);
            CopyIfMissing(glyphs, cache);
        }
    }

    /// <summary>Keeps the bakes the run made for the runs after it.</summary>
    public static void Keep(IReadOnlyList<string> args)
    {
        if (CacheOf(args) is not { } cache || !Directory.Exists(cache))
        {
            return;
        }

        // The glyph file last, as the game writes them: a reader that finds it finds its atlas whole.
        foreach (var (atlas, glyphs) in Pairs(cache))
        {
            CopyIfMissing(atlas, Shared);
            CopyIfMissing(glyphs, Shared);
        }
    }

    private static string? CacheOf(IReadOnlyList<string> args)
    {
        var at = args.ToList().IndexOf("--data-dir");
        return at >= 0 && at + 1 < args.Count ? Path.Combine(args[at + 1], "cache") : null;
    }

    // Only whole pairs travel: an atlas alone would be baked again anyway.
    private static IEnumerable<(string Atlas, string Glyphs)> Pairs(string folder) =>
        Directory.GetFiles(folder, "font-*" + Glyphs)
            .Select(glyphs => (Path.ChangeExtension(glyphs, Atlas), glyphs))
            .Where(pair => File.Exists(pair.Item1))
            .ToList();

    // Copied under a name of its own and then moved, so a run beside this one never reads half a file.
    private static void CopyIfMissing(string file, string folder)
    {
        var target = Path.Combine(folder, Path.GetFileName(file));
        if (File.Exists(target))
        {
            return;
        }

        var part = target + "." + Guid.NewGuid().ToString("N") + ".part";
        File.Copy(file, part);
        try
        {
            File.Move(part, target, overwrite: false);
        }
        catch (IOException) when (File.Exists(target))
        {
            File.Delete(part);
        }
    }
}
