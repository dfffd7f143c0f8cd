using System.Numerics;
using Raylib_cs;

namespace EmojiEras.Desktop.Rendering;

/// <summary>
/// The UI typeface as a signed-distance-field atlas: one bake, sharp edges at every size the game draws
/// text at, with the Latin and Cyrillic letters of the UI face and, from a second face, the Japanese or
/// Chinese characters the game's texts use.
/// </summary>
internal sealed class UiFont : IDisposable
{
    // Big enough that large titles keep clean curves; the atlas stays within 2048 px.
    private const int BaseSize = 64;
    private const int Padding = 4;
    private const float SdfFrom = 18f;

    // Below this many glyphs a slice costs more to hand out than it saves.
    private const int GlyphsPerSlice = 48;

    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The field holds 0.5 on the outline; the screen-space rate of change of the field sets how wide the
    // anti-aliased edge is, so small and large text both get about one pixel of soft edge.
    private const string FragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            float field = texture(texture0, fragTexCoord).a - 0.5;
            float edge = max(length(vec2(dFdx(field), dFdy(field))) * 0.75, 0.0001);
            float coverage = smoothstep(-edge, edge, field);
            finalColor = vec4(fragColor.rgb, fragColor.a * coverage) * colDiffuse;
        }
        """;

    private readonly FontSources _sources;
    private readonly Dictionary<int, Font> _small = [];

    private UiFont(FontSources sources, Font sdf, Shader shader)
    {
        _sources = sources;
        Sdf = sdf;
        Shader = shader;
    }

    public Font Sdf { get; }

    public Shader Shader { get; }

    /// <summary>
    /// The face to draw text of this size with: the distance field from 18 physical pixels up, below that
    /// a bitmap baked at the exact physical size, because a distance field blurs the strokes of small
    /// letters. The size handed back is the one to draw at, in logical pixels.
    /// </summary>
    /// <param name="scale">Physical pixels per logical pixel, so a scaled display gets its own sharp face.</param>
    public (Font Font, float Size, bool IsSdf) FaceFor(float size, float scale = 1f)
    {
        var physical = size * scale;
        if (physical >= SdfFrom)
        {
            return (Sdf, size, true);
        }

        var pixels = Math.Max(6, (int)MathF.Round(physical));
        if (!_small.TryGetValue(pixels, out var font))
        {
            font = Bake(_sources, pixels, FontType.Default);
            _small[pixels] = font;
        }

        return (font, pixels / scale, false);
    }

    /// <param name="fallbackPath">The face for the characters the UI face lacks; null for none.</param>
    /// <param name="texts">Characters to bake beside the usual Latin and Cyrillic ones.</param>
    /// <param name="cacheFolder">Where the baked distance field is kept between starts; none bakes every time.</param>
    /// <param name="seedFolder">Bakes that came with the game, read when the cache lacks one and never written.</param>
    public static UiFont Load(string ttfPath, string? fallbackPath = null, IEnumerable<int>? texts = null, string? cacheFolder = null, string? seedFolder = null)
    {
        var sources = FontSources.Split(File.ReadAllBytes(ttfPath), fallbackPath is null ? null : File.ReadAllBytes(fallbackPath), [.. Codepoints(), .. texts ?? []]);
        var codepoints = sources.Codepoints;
        byte[] faces = [.. sources.Primary, .. sources.Fallback ?? []];
        var key = FontCache.KeyOf(faces, [.. sources.PrimaryCodepoints, -1, .. sources.FallbackCodepoints], BaseSize, Padding);
        if (!TryLoad(cacheFolder, key, codepoints.Length, out var sdf) && !TryLoad(seedFolder, key, codepoints.Length, out sdf))
        {
            sdf = Bake(sources, BaseSize, FontType.Sdf, cacheFolder is null ? null : (cacheFolder, key));
        }

        if (sdf.Texture.Id == 0)
        {
            throw new InvalidDataException($"The font '{ttfPath}' could not be read.");
        }

        return new UiFont(sources, sdf, Raylib.LoadShaderFromMemory(VertexShader, FragmentShader));
    }

    /// <summary>
    /// Whether the character is drawn with a glyph of its own: baked into the atlas (else raylib draws a
    /// question mark) from a face that has it (else the face's missing-glyph box was baked).
    /// </summary>
    public unsafe bool Has(int codepoint) =>
        _sources.Covers(codepoint) && Raylib.GetGlyphIndex(Sdf, codepoint) is var index && Sdf.Glyphs[index].Value == codepoint;

    /// <summary>The size of a text as drawn, in logical pixels.</summary>
    public Vector2 Measure(string text, float size, float scale = 1f)
    {
        var face = FaceFor(size, scale);
        return Raylib.MeasureTextEx(face.Font, text, face.Size, 0f);
    }

    public void Dispose()
    {
        Raylib.UnloadShader(Shader);
        Raylib.UnloadFont(Sdf);
        foreach (var font in _small.Values)
        {
            Raylib.UnloadFont(font);
        }
    }

    private static bool TryLoad(string? folder, string key, int glyphCount, out Font font)
    {
        font = default;
        return folder is not null && FontCache.TryLoad(folder, key, glyphCount, BaseSize, Padding, out font);
    }

    private static unsafe Font Bake(FontSources sources, int size, FontType type, (string Folder, string Key)? cache = null)
    {
        // The distance field's margin makes every glyph larger than the nominal size, and raylib warns
        // about each one; that is expected here.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var primary = LoadGlyphs(sources.Primary, sources.PrimaryCodepoints, size, type);
        var fallback = sources.Fallback is { } second && sources.FallbackCodepoints.Length > 0
            ? LoadGlyphs(second, sources.FallbackCodepoints, sources.FallbackSize(size), type)
            : null;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (primary is null)
        {
            return default;
        }

        var count = sources.PrimaryCodepoints.Length + (fallback is null ? 0 : sources.FallbackCodepoints.Length);
        var glyphs = Join(primary, sources.PrimaryCodepoints.Length, fallback, count, sources.BaselineShift(size));
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, count, size, Padding, 1);
        if (cache is var (folder, key))
        {
            FontCache.Save(folder, key, atlas, glyphs, recs, count);
        }

        return FontCache.Assemble(size, Padding, count, glyphs, recs, atlas);
    }

    // A thousand glyphs' distance fields are seconds of work for one core, and no glyph depends on another:
    // slices of them are baked on every core and joined in order, giving the same glyphs a single bake does.
    private static unsafe GlyphInfo* LoadGlyphs(byte[] ttf, int[] codepoints, int size, FontType type)
    {
        var slices = Math.Clamp(codepoints.Length / GlyphsPerSlice, 1, Environment.ProcessorCount);
        if (slices == 1)
        {
            return LoadSlice(ttf, codepoints, size, type);
        }

        var parts = new nint[slices];
        Parallel.For(0, slices, slice => parts[slice] = (nint)LoadSlice(ttf, codepoints[SliceRange(slice, slices, codepoints.Length)], size, type));
        var glyphs = parts.Contains(0) ? null : (GlyphInfo*)Raylib.MemAlloc((uint)(codepoints.Length * sizeof(GlyphInfo)));
        for (var slice = 0; slice < slices; slice++)
        {
            var part = (GlyphInfo*)parts[slice];
            var (offset, length) = SliceRange(slice, slices, codepoints.Length).GetOffsetAndLength(codepoints.Length);
            for (var i = 0; glyphs is not null && i < length; i++)
            {
                glyphs[offset + i] = part[i];
            }

            if (part is not null)
            {
                Raylib.MemFree(part);
            }
        }

        return glyphs;
    }

    private static Range SliceRange(int slice, int slices, int count) => (slice * count / slices)..((slice + 1) * count / slices);

    private static unsafe GlyphInfo* LoadSlice(byte[] ttf, int[] codepoints, int size, FontType type)
    {
        fixed (byte* bytes = ttf)
        fixed (int* points = codepoints)
        {
            return Raylib.LoadFontData(bytes, ttf.Length, size, points, codepoints.Length, type);
        }
    }

    // One glyph array in raylib's own memory, as the font it becomes frees it; the second face's glyphs
    // moved down onto the first face's baseline.
    private static unsafe GlyphInfo* Join(GlyphInfo* primary, int primaryCount, GlyphInfo* fallback, int count, int shift)
    {
        if (fallback is null)
        {
            return primary;
        }

        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        for (var i = 0; i < count; i++)
        {
            glyphs[i] = i < primaryCount ? primary[i] : fallback[i - primaryCount];
            if (i >= primaryCount)
            {
                glyphs[i].OffsetY += shift;
            }
        }

        Raylib.MemFree(primary);
        Raylib.MemFree(fallback);
        return glyphs;
    }

    private static int[] Codepoints()
    {
        var ranges = new (int First, int Last)[]
        {
            (0x20, 0x7E), // ASCII
            (0xA0, 0xFF), // Latin-1: accents, quotes, degree
            (0x100, 0x17F), // Latin Extended-A
            (0x400, 0x45F), // Cyrillic
            (0x2013, 0x2014), // dashes
            (0x2018, 0x201E), // curly quotes
            (0x2022, 0x2022), // bullet
            (0x2026, 0x2026), // ellipsis
            (0x2116, 0x2116), // numero sign
        };
        return [.. ranges.SelectMany(r => Enumerable.Range(r.First, r.Last - r.First + 1))];
    }
}
