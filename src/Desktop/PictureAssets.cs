using System.Runtime.InteropServices;
using EmojiEras.Platform;
using EmojiEras.Platform.Rendering;
using Raylib_cs;
using Scenes;
using Utils;
using PlatformTexture = EmojiEras.Platform.Rendering.Texture2D;

namespace EmojiEras.Desktop;

/// <summary>
/// Reads the emoji atlas and the UI icons into engine textures that keep their pixels (the game copies
/// blocks out of the atlas), and registers every picture as a sprite asset: "emoji/NAME" for each atlas
/// entry, "emoji/atlas" for the atlas texture, "ui/NAME" for each icon file.
/// </summary>
internal static class PictureAssets
{
    public static void Register(Engine engine, string assetsDir)
    {
        RegisterAtlas(engine, Path.Combine(assetsDir, "emoji"));
        foreach (var file in Directory.EnumerateFiles(Path.Combine(assetsDir, "ui"), "*.png").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var texture = LoadTexture(file);
            engine.Assets.Register(SpriteAssets.UiPrefix + name, new Sprite(texture, new RectInt(0, 0, texture.Width, texture.Height), name));
        }
    }

    /// <exception cref="InvalidDataException">The file is missing or not a picture raylib can read.</exception>
    public static unsafe PlatformTexture LoadTexture(string path)
    {
        var image = Raylib.LoadImage(path);
        if (image.Data is null)
        {
            throw new InvalidDataException($"The picture '{path}' could not be read.");
        }

        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new byte[image.Width * image.Height * 4];
            Marshal.Copy((nint)image.Data, pixels, 0, pixels.Length);
            var texture = new PlatformTexture(image.Width, image.Height, Path.GetFileNameWithoutExtension(path));
            texture.SetPixels(pixels);
            return texture;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static void RegisterAtlas(Engine engine, string folder) =>
        EmojiAtlas.Register(engine, folder, LoadTexture(Path.Combine(folder, "atlas.png")));
}
