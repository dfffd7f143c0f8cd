using EmojiEras.Platform;

namespace Content;

/// <summary>Reads the authored content at start-up and registers the assets other code loads by name.</summary>
public static class ContentLoader
{
    public const string LevelsAssetName = "Levels";

    /// <summary>The assets folder that the build copies next to the program.</summary>
    public static string AssetsDirectory => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <exception cref="ContentException">A content file is missing or malformed.</exception>
    public static GameContent Load(Engine engine, string? assetsDir = null)
    {
        var folder = assetsDir ?? AssetsDirectory;
        var authored = ContentReader.Read(folder);
        if (authored.Levels.Levels.Count == 0)
        {
            throw new ContentException($"{ContentReader.LevelsFileName}: $.levels: there is no level to play");
        }

        var levels = LevelTemplates.Build(engine, authored.Levels);
        engine.Assets.Register(LevelsAssetName, levels);
        return new GameContent(authored.EmojiData, authored.Rules, levels, IqTitlesReader.Read(folder));
    }
}
