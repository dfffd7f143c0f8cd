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
    // Raised when the layout of the glyph or atlas file changes.
    private const int FormatVersion = 2;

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
        Image image;
        try
        {
            if (new FileInfo(glyphPath).Length != glyphCount * perGlyph)
            {
                return false;
            }

            data = File.ReadAllBytes(glyphPath);
            if (!AtlasFile.TryRead(atlasPath, out image))
            {
                return false;
            }
        }
        catch (IOException)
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
        if (AtlasFile.Encode(atlas) is not { } picture)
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

    private static (string Atlas, string Glyphs) PathsOf(string folder, string key) =>
        (Path.Combine(folder, $"font-{key}.atlas"), Path.Combine(folder, $"font-{key}.glyphs"));
}
