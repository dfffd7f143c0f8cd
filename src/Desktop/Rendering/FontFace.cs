/*
 * Reads just enough of a font's tables to tell which characters have a glyph and how tall a line
 * is. Read finds three tables through the directory at the file's start and expands the character
 * map once into a set, so Has is a plain lookup afterwards. FontSources splits characters between
 * two faces by that set, and matches their sizes and baselines by the metrics.
 */
using System.Buffers.Binary;

namespace EmojiEras.Desktop.Rendering;

/// <summary>
/// What the game needs to know of a TrueType or OpenType file before baking it: which characters it has
/// a glyph for (from its character map) and its vertical metrics, so that two faces baked into one atlas
/// share a size and a baseline.
/// </summary>
internal sealed class FontFace
{
    private FontFace(HashSet<int> codepoints, int unitsPerEm, int ascent, int descent)
    {
        Codepoints = codepoints;
        UnitsPerEm = unitsPerEm;
        Ascent = ascent;
        Descent = descent;
    }

    public IReadOnlySet<int> Codepoints { get; }

    public int UnitsPerEm { get; }

    public int Ascent { get; }

    /// <summary>Below the baseline, as a negative number of font units.</summary>
    public int Descent { get; }

    public bool Has(int codepoint) => Codepoints.Contains(codepoint);

    /// <exception cref="InvalidDataException">The bytes are no font with a Unicode character map.</exception>
    public static FontFace Read(byte[] font)
    {
        try
        {
            var data = (ReadOnlySpan<byte>)font;
            var head = Table(data, "head");
            var hhea = Table(data, "hhea");
            // Ascent and descent are signed 16-bit values, so the casts matter: 0xFE0C must come
            // out as -500, not 65036.
            return new FontFace(
                CharacterMap(data[Table(data, "cmap")..]),
                U16(data, head + 18),
                (short)U16(data, hhea + 4),
                (short)U16(data, hhea + 6));
        }
        catch (ArgumentOutOfRangeException failure)
        {
            throw new InvalidDataException("The font file is cut short.", failure);
        }
    }

    private static int Table(ReadOnlySpan<byte> data, string tag)
    {
        var count = U16(data, 4);
        for (var i = 0; i < count; i++)
        {
            // Records of 16 bytes follow a 12-byte header, so the third starts at 12 + 16 * 2 =
            // 44. The offset returned counts from the start of the file.
            var record = 12 + (16 * i);
            if (data.Slice(record, 4).SequenceEqual(System.Text.Encoding.ASCII.GetBytes(tag)))
            {
                return (int)U32(data, record + 8);
            }
        }

        throw new InvalidDataException($"The font file has no '{tag}' table.");
    }

    // The full-range Unicode map where there is one, else the one of the basic plane.
    private static HashSet<int> CharacterMap(ReadOnlySpan<byte> cmap)
    {
        int? basic = null;
        int? full = null;
        for (var i = 0; i < U16(cmap, 2); i++)
        {
            var record = 4 + (8 * i);
            // Offsets here count from the start of the cmap table, so the span passed in must
            // begin there. Of several maps that qualify alike, the last wins.
            var (platform, encoding, offset) = (U16(cmap, record), U16(cmap, record + 2), (int)U32(cmap, record + 4));
            var format = U16(cmap, offset);
            if (format == 12 && (platform == 0 || (platform == 3 && encoding == 10)))
            {
                full = offset;
            }
            else if (format == 4 && (platform == 0 || (platform == 3 && encoding == 1)))
            {
                basic = offset;
            }
        }

        return full is { } twelve ? Format12(cmap[twelve..])
            : basic is { } four ? Format4(cmap[four..])
            : throw new InvalidDataException("The font file has no Unicode character map.");
    }

    private static HashSet<int> Format4(ReadOnlySpan<byte> map)
    {
        var segments = U16(map, 6) / 2;
        var ends = 14;
        // Two bytes of padding part the end codes from the start codes: with three segments, ends
        // lie at 14, starts at 22, deltas at 28 and range offsets at 34.
        var starts = ends + (2 * segments) + 2;
        var deltas = starts + (2 * segments);
        var rangeOffsets = deltas + (2 * segments);
        var codepoints = new HashSet<int>();
        for (var s = 0; s < segments; s++)
        {
            var (start, end, delta, rangeOffset) = (U16(map, starts + (2 * s)), U16(map, ends + (2 * s)), U16(map, deltas + (2 * s)), U16(map, rangeOffsets + (2 * s)));
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                // Glyph ids wrap at 16 bits, which lets a delta act as a negative number: 65 +
                // 65508 = 65573 becomes 37. A non-zero range offset counts from its own position
                // in the map.
                var glyph = rangeOffset == 0 ? (c + delta) & 0xFFFF : Indexed(map, rangeOffsets + (2 * s) + rangeOffset + (2 * (c - start)), delta);
                if (glyph != 0)
                {
                    codepoints.Add(c);
                }
            }
        }

        return codepoints;
    }

    private static int Indexed(ReadOnlySpan<byte> map, int at, int delta)
    {
        var glyph = U16(map, at);
        // Zero means no glyph and is tested before the delta is added, which would otherwise turn
        // it into a real id.
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }

    private static HashSet<int> Format12(ReadOnlySpan<byte> map)
    {
        var codepoints = new HashSet<int>();
        for (var g = 0; g < (int)U32(map, 12); g++)
        {
            var group = 16 + (12 * g);
            var (first, last, glyph) = ((int)U32(map, group), (int)U32(map, group + 4), (int)U32(map, group + 8));
            for (var c = first; c <= last; c++)
            {
                // Ids run on from the group's first glyph, so a group starting at glyph 0 loses
                // just its first character.
                if (glyph + (c - first) != 0)
                {
                    codepoints.Add(c);
                }
            }
        }

        return codepoints;
    }

    /// <summary>
    /// Reading past the end throws ArgumentOutOfRangeException, which Read turns into
    /// InvalidDataException; the parsers rely on that instead of checking lengths.
    /// </summary>
    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
}
