using Content;
using EmojiEras.Platform;

namespace EmojiEras.Game.Tests.Content;

/// <summary>Small content built from the same text forms the shipped files use.</summary>
internal static class TestContent
{
    public static ListOfEmojiData FullCatalogue() =>
        new(Enum.GetValues<Emoji>().Select(e => new EmojiData(e, e.ToString(), new Sprite(e.ToString()))));

    /// <summary>A tiny picture under each emoji's name, so that tests can tell which icon a widget shows.</summary>
    public static void RegisterEmojiPictures(Engine engine)
    {
        var texture = new EmojiEras.Platform.Rendering.Texture2D(4, 4, "emoji");
        foreach (var emoji in Enum.GetValues<Emoji>())
        {
            engine.Assets.Register(Utils.SpriteAssets.EmojiPrefix + emoji, new EmojiEras.Platform.Rendering.Sprite(texture, new EmojiEras.Platform.Rendering.RectInt(0, 0, 4, 4), emoji.ToString()));
        }
    }

    public static RulesOfMerge Rules(params string[] rules) =>
        ContentReader.ToTable(new RulesFile { Rules = [.. rules] });

    /// <summary>The full catalogue over a small rule table and level catalogue, with no IQ titles.</summary>
    public static GameContent SmallGame(Levels levels, RulesOfMerge rules) => new(FullCatalogue(), rules, levels, new IqTitles([], "{0}%"));

    public static LevelsFile LevelsFile(string json) => ContentReader.Parse<LevelsFile>(json, "levels.json");

    public static Levels Levels(Engine engine, string json) => global::Scenes.LevelParts.Build(engine, LevelsFile(json));

    /// <summary>A level whose goal is one emoji, made from two buttons.</summary>
    public static string Level(string goals, string buttons = "\"Fire\", \"Water\"", string available = "") =>
        $$"""{ "name": "L", "background": "meadow", "buttons": [{{buttons}}], "goals": [{{goals}}], "available": [{{available}}] }""";

    public static string Goal(string emoji, int x = 0, int y = 0) => $$"""{ "emoji": "{{emoji}}", "x": {{x}}, "y": {{y}} }""";

    /// <summary>A copy of the shipped assets' content folder and picture index with one content file replaced.</summary>
    public static string AssetsWith(string fileName, string text) => AssetsWith(fileName, System.Text.Encoding.UTF8.GetBytes(text));

    public static string AssetsWith(string fileName, byte[] bytes)
    {
        var assets = Directory.CreateTempSubdirectory().FullName;
        var folder = Directory.CreateDirectory(Path.Combine(assets, "content")).FullName;
        foreach (var file in ContentFiles.All)
        {
            File.Copy(Path.Combine(ContentLoader.AssetsDirectory, "content", file.Name), Path.Combine(folder, file.Name));
        }

        var index = Path.Combine("emoji", "atlas.json");
        Directory.CreateDirectory(Path.Combine(assets, "emoji"));
        File.Copy(Path.Combine(ContentLoader.AssetsDirectory, index), Path.Combine(assets, index));
        File.WriteAllBytes(Path.Combine(folder, fileName), bytes);
        return assets;
    }

    public static string Catalogue(IEnumerable<string> levels, string eras = "", string starterKit = "\"Fire\", \"Water\"") =>
        $$"""{ "starterKit": [{{starterKit}}], "eras": [{{eras}}], "levels": [{{string.Join(", ", levels)}}] }""";
}
