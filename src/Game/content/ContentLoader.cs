namespace Content;

/// <summary>Reads the authored content at start-up, as plain data; the scenes turn it into templates and assets.</summary>
public static class ContentLoader
{
    public const string LevelsAssetName = "Levels";

    /// <summary>The assets folder that the build copies next to the program.</summary>
    public static string AssetsDirectory => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <exception cref="ContentException">A content file is missing or malformed, or the checker finds faults in it (one line each).</exception>
    internal static (AuthoredContent Files, IqTitles Titles) Read(string? assetsDir = null) =>
        ContentChecker.ReadChecked(assetsDir ?? AssetsDirectory);
}
