using System.Buffers.Binary;
using Raylib_cs;

namespace EmojiEras.Desktop.Rendering;

/// <summary>
/// A baked font atlas as it is kept on disk: its width and height, then one byte of coverage per pixel. The bake's
/// atlas is white everywhere with the distance field in its alpha, so nothing else needs keeping, and reading
/// it back is a copy where decoding a picture of it took a twentieth of a second at every start.
/// </summary>
internal static class AtlasFile
{
    private const int HeaderSize = 2 * sizeof(int);

    // Far past any atlas the bake makes; a larger one named in a damaged file would only cost memory.
    private const int MaxSide = 8192;

    /// <summary>The file's bytes; null for an atlas in any other pixel format than the bake's.</summary>
    public static unsafe byte[]? Encode(Image atlas)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha || atlas.Data is null)
        {
            return null;
        }

        var pixels = new ReadOnlySpan<ushort>(atlas.Data, atlas.Width * atlas.Height);
        var bytes = new byte[HeaderSize + pixels.Length];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, atlas.Width);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(sizeof(int)), atlas.Height);
        for (var i = 0; i < pixels.Length; i++)
        {
            bytes[HeaderSize + i] = (byte)(BitConverter.IsLittleEndian ? pixels[i] >> 8 : pixels[i]);
        }

        return bytes;
    }

    /// <summary>The atlas in raylib's memory, for the font that frees it; false for a file of the wrong size.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static unsafe bool TryRead(string path, out Image atlas)
    {
        atlas = default;
        using var file = File.OpenRead(path);
        Span<byte> head = stackalloc byte[HeaderSize];
        if (file.ReadAtLeast(head, HeaderSize, throwOnEndOfStream: false) < HeaderSize)
        {
            return false;
        }

        var width = BinaryPrimitives.ReadInt32LittleEndian(head);
        var height = BinaryPrimitives.ReadInt32LittleEndian(head[sizeof(int)..]);
        if (width is <= 0 or > MaxSide || height is <= 0 or > MaxSide || file.Length != HeaderSize + ((long)width * height))
        {
            return false;
        }

        var coverage = new byte[width * height];
        file.ReadExactly(coverage);
        var pixels = (byte*)Raylib.MemAlloc((uint)(coverage.Length * 2));
        for (var i = 0; i < coverage.Length; i++)
        {
            pixels[2 * i] = 255;
            pixels[(2 * i) + 1] = coverage[i];
        }

        atlas = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        return true;
    }
}
