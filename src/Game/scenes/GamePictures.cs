using EmojiEras.Platform;
using EmojiEras.Platform.Rendering;
using Utils;

namespace Scenes;

/// <summary>
/// The game's pictures, decoded by the engine's picture reader: the emoji atlas under "emoji/", every
/// icon file of the UI folder as "ui/NAME". A reader that decodes nothing leaves the icons out and the
/// atlas without pixels, which is all a headless run needs.
/// </summary>
public static class GamePictures
{
    /// <exception cref="InvalidDataException">A picture cannot be decoded, or the atlas disagrees with its index.</exception>
    public static void Register(Engine engine, string assetsDir)
    {
        var emojiDir = Path.Combine(assetsDir, "emoji");
        EmojiAtlas.Register(engine, emojiDir, engine.Pictures.Read(Path.Combine(emojiDir, "atlas.png")));
        var uiDir = Path.Combine(assetsDir, "ui");
        if (!Directory.Exists(uiDir))
        {
            return;
        }

        foreach (var file in Directory.EnumerateFiles(uiDir, "*.png").Order(StringComparer.Ordinal))
        {
            if (engine.Pictures.Read(file) is not { } texture)
            {
                continue;
            }

            var name = Path.GetFileNameWithoutExtension(file);
            engine.Assets.Register(SpriteAssets.UiPrefix + name, new Sprite(texture, new RectInt(0, 0, texture.Width, texture.Height), name));
        }
    }
}
