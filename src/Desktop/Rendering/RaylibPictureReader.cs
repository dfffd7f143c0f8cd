using System.Runtime.InteropServices;
using EmojiEras.Platform.Rendering;
using Raylib_cs;
using PlatformTexture = EmojiEras.Platform.Rendering.Texture2D;

namespace EmojiEras.Desktop.Rendering;

/// <summary>Decodes picture files with raylib into engine textures that keep their pixels (the game copies blocks out of the atlas).</summary>
internal sealed class RaylibPictureReader : IPictureReader
{
    /// <exception cref="InvalidDataException">The file is missing or not a picture raylib can read.</exception>
    public unsafe PlatformTexture Read(string path)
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
}
