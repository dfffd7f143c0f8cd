using System.Numerics;
using Raylib_cs;

namespace EmojiEras.Desktop.Rendering;

/// <summary>
/// The UI typeface as a signed-distance-field atlas: one bake, sharp edges at every size the game draws
/// text at, with the Latin and Cyrillic letters the game's texts use.
/// </summary>
internal sealed class UiFont : IDisposable
{
    // Big enough that large titles keep clean curves; the atlas stays within 2048 px.
    private const int BaseSize = 64;
    private const int Padding = 4;
    private const float SdfFrom = 18f;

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

    private readonly byte[] _ttf;
    private readonly int[] _codepoints;
    private readonly Dictionary<int, Font> _small = [];

    private UiFont(byte[] ttf, int[] codepoints, Font sdf, Shader shader)
    {
        _ttf = ttf;
        _codepoints = codepoints;
        Sdf = sdf;
        Shader = shader;
    }

    public Font Sdf { get; }

    public Shader Shader { get; }

    /// <summary>
    /// The face to draw text of this size with: the distance field from 18 px up, below that a bitmap
    /// baked at the exact size, because a distance field blurs the strokes of small letters.
    /// </summary>
    public (Font Font, float Size, bool IsSdf) FaceFor(float size)
    {
        if (size >= SdfFrom)
        {
            return (Sdf, size, true);
        }

        var pixels = Math.Max(6, (int)MathF.Round(size));
        if (!_small.TryGetValue(pixels, out var font))
        {
            font = Bake(_ttf, _codepoints, pixels, FontType.Default);
            _small[pixels] = font;
        }

        return (font, pixels, false);
    }

    /// <param name="cacheFolder">Where the baked distance field is kept between starts; none bakes every time.</param>
    public static UiFont Load(string ttfPath, string? cacheFolder = null)
    {
        var data = File.ReadAllBytes(ttfPath);
        var codepoints = Codepoints();
        var key = FontCache.KeyOf(data, codepoints, BaseSize, Padding);
        if (cacheFolder is null || !FontCache.TryLoad(cacheFolder, key, codepoints.Length, BaseSize, Padding, out var sdf))
        {
            sdf = Bake(data, codepoints, BaseSize, FontType.Sdf, cacheFolder is null ? null : (cacheFolder, key));
        }

        if (sdf.Texture.Id == 0)
        {
            throw new InvalidDataException($"The font '{ttfPath}' could not be read.");
        }

        return new UiFont(data, codepoints, sdf, Raylib.LoadShaderFromMemory(VertexShader, FragmentShader));
    }

    public Vector2 Measure(string text, float size)
    {
        var face = FaceFor(size);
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

    private static unsafe Font Bake(byte[] ttf, int[] codepoints, int size, FontType type, (string Folder, string Key)? cache = null)
    {
        GlyphInfo* glyphs;

        // The distance field's margin makes every glyph larger than the nominal size, and raylib warns
        // about each one; that is expected here.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        fixed (byte* bytes = ttf)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(bytes, ttf.Length, size, points, codepoints.Length, type);
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (glyphs is null)
        {
            return default;
        }

        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 1);
        if (cache is var (folder, key))
        {
            FontCache.Save(folder, key, atlas, glyphs, recs, codepoints.Length);
        }

        return FontCache.Assemble(size, Padding, codepoints.Length, glyphs, recs, atlas);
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
