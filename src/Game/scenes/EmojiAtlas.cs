using System.Text.Json;
using EmojiEras.Platform;
using EmojiEras.Platform.Rendering;
using Utils;

namespace Scenes;

/// <summary>
/// Registers the emoji atlas as sprite assets: "emoji/atlas" for the texture and "emoji/NAME" for
/// every picture its index lists. The backend hands in the atlas it read with its pixels; headless
/// runs pass none and get a texture of the right size without pixels, so layouts and sprite lookups
/// behave the same with nothing to show.
/// </summary>
public static class EmojiAtlas
{
    public const string AtlasName = "emoji/atlas";

    /// <exception cref="InvalidDataException">The index is missing fields or disagrees with the texture's size.</exception>
    public static void Register(Engine engine, string emojiDir, Texture2D? atlas = null)
    {
        using var index = JsonDocument.Parse(File.ReadAllText(Path.Combine(emojiDir, "atlas.json")));
        var root = index.RootElement;
        var width = root.GetProperty("width").GetInt32();
        var height = root.GetProperty("height").GetInt32();
        atlas ??= new Texture2D(width, height, "atlas");
        if (atlas.Width != width || atlas.Height != height)
        {
            throw new InvalidDataException($"The emoji atlas is {atlas.Width}x{atlas.Height} but its index says {width}x{height}.");
        }

        engine.Assets.Register(AtlasName, atlas);
        foreach (var entry in root.GetProperty("sprites").EnumerateObject())
        {
            engine.Assets.Register(SpriteAssets.EmojiPrefix + entry.Name, new Sprite(atlas, RectOf(entry.Value), entry.Name));
        }
    }

    private static RectInt RectOf(JsonElement value) => new(
        value.GetProperty("x").GetInt32(),
        value.GetProperty("y").GetInt32(),
        value.GetProperty("w").GetInt32(),
        value.GetProperty("h").GetInt32());
}
