namespace EmojiEras.Desktop.Rendering;

/// <summary>
/// The faces one atlas is baked from: the UI face for every character it has, and a second face (the
/// Japanese or Chinese one) for the characters it lacks, baked at the size that gives its letters the
/// UI face's em and lowered onto the UI face's baseline.
/// </summary>
internal sealed class FontSources
{
    private readonly FontFace _primaryFace;
    private readonly FontFace? _fallbackFace;

    private FontSources(byte[] primary, byte[]? fallback, int[] primaryCodepoints, int[] fallbackCodepoints)
    {
        Primary = primary;
        Fallback = fallback;
        PrimaryCodepoints = primaryCodepoints;
        FallbackCodepoints = fallbackCodepoints;
        _primaryFace = FontFace.Read(primary);
        _fallbackFace = fallback is null ? null : FontFace.Read(fallback);
    }

    public byte[] Primary { get; }

    public byte[]? Fallback { get; }

    public int[] PrimaryCodepoints { get; }

    public int[] FallbackCodepoints { get; }

    /// <summary>Every character in the order the atlas holds it: the UI face's first.</summary>
    public int[] Codepoints => [.. PrimaryCodepoints, .. FallbackCodepoints];

    /// <summary>
    /// Each wanted character to the face that has it, the UI face first; one that neither has stays with
    /// the UI face, whose missing-glyph box then shows it (the glyph check keeps the game's texts free of those).
    /// </summary>
    /// <exception cref="InvalidDataException">A font file cannot be read.</exception>
    public static FontSources Split(byte[] primary, byte[]? fallback, IEnumerable<int> wanted)
    {
        var face = FontFace.Read(primary);
        var second = fallback is null ? null : FontFace.Read(fallback);
        var sorted = wanted.Distinct().Order().ToList();
        var fromFallback = sorted.Where(c => !face.Has(c) && second?.Has(c) == true).ToHashSet();
        return new FontSources(primary, fallback, [.. sorted.Where(c => !fromFallback.Contains(c))], [.. sorted.Where(fromFallback.Contains)]);
    }

    /// <summary>Whether either face has a glyph of its own for the character.</summary>
    public bool Covers(int codepoint) => _primaryFace.Has(codepoint) || _fallbackFace?.Has(codepoint) == true;

    // Both faces are baked by the height from their ascent to their descent, which differs between them.
    public int FallbackSize(int size) => _fallbackFace is not { } fallback
        ? size
        : (int)MathF.Round(size * LineShare(fallback) / LineShare(_primaryFace));

    /// <summary>How far down to move the second face's glyphs, in pixels, so both sit on one baseline.</summary>
    public int BaselineShift(int size)
    {
        if (_fallbackFace is not { } fallback)
        {
            return 0;
        }

        var primaryBaseline = size * _primaryFace.Ascent / (float)(_primaryFace.Ascent - _primaryFace.Descent);
        var fallbackSize = FallbackSize(size);
        var fallbackBaseline = fallbackSize * fallback.Ascent / (float)(fallback.Ascent - fallback.Descent);
        return (int)MathF.Round(primaryBaseline - fallbackBaseline);
    }

    private static float LineShare(FontFace face) => (face.Ascent - face.Descent) / (float)face.UnitsPerEm;
}
