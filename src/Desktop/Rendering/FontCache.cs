using System.Buffers.Binary;
using System.Security.Cryptography;
using EmojiEras.Platform.Storage;
using Raylib_cs;

namespace EmojiEras.Desktop.Rendering;

/// <summary>
/// Keeps a baked font atlas and its glyph places beside the player's progress, so the distance field
/// (half a second of work at start-up) is computed on the first start only. The files are named after a
/// hash of everything the bake depends on; a missing, stale or unreadable pair is simply baked again.
/// </summary>
internal static class FontCache
{
    // Raised when the layout of the glyph file changes.
    private const int FormatVersion = 1;

    public static string KeyOf(byte[] ttf, int[] codepoints, int size, int padding)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(ttf);
        hash.AppendData(BitConverter.GetBytes(FormatVersion));
        hash.AppendData(BitConverter.GetBytes(size));
        hash.AppendData(BitConverter.GetBytes(padding));
        foreach (var codepoint in codepoints)
        {
            hash.AppendData(BitConverter.GetBytes(codepoint));
        }

        return Convert.ToHexString(hash.GetHashAndReset(), 0, 8).ToLowerInvariant();
    }

    /// <summary>Reads a cached font; false when there is none or it cannot be read.</summary>
    public static unsafe bool TryLoad(string folder, string key, int glyphCount, int size, int padding, out Font font)
    {
        font = default;
        var (atlasPath, glyphPath) = PathsOf(folder, key);
        if (!File.Exists(atlasPath) || !File.Exists(glyphPath))
        {
            return false;
        }

        // Per glyph: codepoint, x and y offsets, advance, and the rectangle in the atlas. The files lie in the
        // player's folder, so their sizes are checked before anything is read or decoded.
        const int perGlyph = (4 * sizeof(int)) + (4 * sizeof(float));
        byte[] data;
        try
        {
            if (new FileInfo(glyphPath).Length != glyphCount * perGlyph || !IsAtlasSized(atlasPath))
            {
                return false;
            }

            data = File.ReadAllBytes(glyphPath);
        }
        catch (IOException)
        {
            return false;
        }

        var image = Raylib.LoadImage(atlasPath);
        if (image.Data is null)
        {
            return false;
        }

        // Raylib frees these when the font is unloaded, so they come from its allocator.
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(glyphCount * sizeof(GlyphInfo)));
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(glyphCount * sizeof(Rectangle)));
        using (var reader = new BinaryReader(new MemoryStream(data)))
        {
            for (var i = 0; i < glyphCount; i++)
            {
                glyphs[i] = new GlyphInfo
                {
                    Value = reader.ReadInt32(),
                    OffsetX = reader.ReadInt32(),
                    OffsetY = reader.ReadInt32(),
                    AdvanceX = reader.ReadInt32(),
                };
                recs[i] = new Rectangle(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
            }
        }

        font = Assemble(size, padding, glyphCount, glyphs, recs, image);
        return true;
    }

    /// <summary>A font from its glyphs and atlas, baked or read; the atlas picture is released once on the GPU.</summary>
    public static unsafe Font Assemble(int size, int padding, int glyphCount, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = glyphCount,
            GlyphPadding = padding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = Raylib.LoadTextureFromImage(atlas),
        };
        Raylib.UnloadImage(atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    /// <summary>
    /// Writes a freshly baked font; a cache that cannot be written only costs the next start its bake. Each file
    /// takes its name only once whole, so a full disk leaves the old file or none, never a cut one.
    /// </summary>
    public static unsafe void Save(string folder, string key, Image atlas, GlyphInfo* glyphs, Rectangle* recs, int glyphCount)
    {
        var (atlasPath, glyphPath) = PathsOf(folder, key);
        if (Png(atlas) is not { } picture)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(folder);

            // The picture first: a glyph file is only ever beside the atlas it describes.
            AtomicFile.Replace(atlasPath, picture);
            AtomicFile.Replace(glyphPath, GlyphBytes(glyphs, recs, glyphCount));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Nothing to do: the next start bakes again.
        }
    }

    private static unsafe byte[] GlyphBytes(GlyphInfo* glyphs, Rectangle* recs, int glyphCount)
    {
        using var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes))
        {
            for (var i = 0; i < glyphCount; i++)
            {
                writer.Write(glyphs[i].Value);
                writer.Write(glyphs[i].OffsetX);
                writer.Write(glyphs[i].OffsetY);
                writer.Write(glyphs[i].AdvanceX);
                writer.Write(recs[i].X);
                writer.Write(recs[i].Y);
                writer.Write(recs[i].Width);
                writer.Write(recs[i].Height);
            }
        }

        return bytes.ToArray();
    }

    private static unsafe byte[]? Png(Image atlas)
    {
        var size = 0;
        byte* data;

        // A UTF-8 literal is laid down with the terminating zero a C string needs.
        fixed (byte* name = ".png"u8)
        {
            data = Raylib.ExportImageToMemory(atlas, (sbyte*)name, &size);
        }

        if (data is null)
        {
            return null;
        }

        try
        {
            return new ReadOnlySpan<byte>(data, size).ToArray();
        }
        finally
        {
            Raylib.MemFree(data);
        }
    }

    // A PNG names its size in its first chunk; one far past any atlas the bake makes would only cost memory.
    private static bool IsAtlasSized(string path)
    {
        const int maxSide = 8192;
        Span<byte> head = stackalloc byte[24];
        using var file = File.OpenRead(path);
        if (file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length)
        {
            return false;
        }

        var width = BinaryPrimitives.ReadUInt32BigEndian(head[16..]);
        var height = BinaryPrimitives.ReadUInt32BigEndian(head[20..]);
        return width is > 0 and <= maxSide && height is > 0 and <= maxSide;
    }

    private static (string Atlas, string Glyphs) PathsOf(string folder, string key) =>
        (Path.Combine(folder, $"font-{key}.png"), Path.Combine(folder, $"font-{key}.glyphs"));
}
