using System.Buffers.Binary;
using System.Runtime.InteropServices;
using EmojiEras.Platform.Rendering;
using Raylib_cs;
using PlatformTexture = EmojiEras.Platform.Rendering.Texture2D;

namespace EmojiEras.Desktop.Rendering;

/// <summary>
/// Gives the game engine textures for picture files. A PNG is only measured here: its pixels stay in the
/// file until drawn (the texture cache uploads it from there) or read (the game copies blocks out of the
/// atlas), so the atlas never sits in memory twice.
/// </summary>
internal sealed class RaylibPictureReader : IPictureReader
{
    private static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <exception cref="InvalidDataException">The file is missing or not a picture raylib can read.</exception>
    public PlatformTexture Read(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        if (PngSize(path) is not var (width, height))
        {
            var pixels = Decode(path, out width, out height);
            var texture = new PlatformTexture(width, height, name);
            texture.SetPixels(pixels);
            return texture;
        }

        var lazy = new PlatformTexture(width, height, name);
        lazy.SetPixelSource(path, () => Decode(path, out _, out _));
        return lazy;
    }

    private static unsafe byte[] Decode(string path, out int width, out int height)
    {
        var image = Raylib.LoadImage(path);
        if (image.Data is null)
        {
            throw new InvalidDataException($"The picture '{path}' could not be read.");
        }

        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            width = image.Width;
            height = image.Height;
            var pixels = new byte[image.Width * image.Height * 4];
            Marshal.Copy((nint)image.Data, pixels, 0, pixels.Length);
            return pixels;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // The size from the header chunk that opens every PNG; null for any other file.
    private static (int Width, int Height)? PngSize(string path)
    {
        Span<byte> header = stackalloc byte[24];
        try
        {
            using var file = File.OpenRead(path);
            if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
            {
                return null;
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"The picture '{path}' could not be read.", failure);
        }

        if (!header[..8].SequenceEqual(PngSignature) || !header[12..16].SequenceEqual("IHDR"u8))
        {
            return null;
        }

        var width = BinaryPrimitives.ReadInt32BigEndian(header[16..20]);
        var height = BinaryPrimitives.ReadInt32BigEndian(header[20..24]);
        return width > 0 && height > 0 ? (width, height) : null;
    }
}
