/*
 * Loads each language's texts and asks the parsed font files whether they hold every character. A
 * character passes if either the shared UI face or the language's CJK face has it, so one missing
 * from both is reported with its code point and text. A second test pins known hits and misses, so
 * a lookup that answers yes to everything cannot pass.
 */
using EmojiEras.Desktop.Rendering;
using Languages;

namespace EmojiEras.Desktop.Tests;

/// <summary>Every character of every text the game ships has a glyph in the faces its language is drawn with.</summary>
public sealed class FontGlyphsTests
{
    /// <summary>
    /// Static, so the file is parsed once although xUnit builds a new instance per case.
    /// </summary>
    private static readonly FontFace Ui = Face(UiFontSet.UiFace);

    public static TheoryData<string> Codes => [.. Language.All.Select(l => l.Code)];

    [Theory]
    [MemberData(nameof(Codes))]
    public void No_text_of_a_language_falls_back_to_the_missing_glyph_box(string code)
    {
        var cjk = Face(UiFontSet.CjkFaceFor(code));
        var texts = StringFiles.Load(code).Texts.Values
            .Concat(Language.All.Select(l => l.NativeName))
            .Concat(code == Language.EnglishCode ? ContentTexts.English().Values : []);

        // Runes keep a surrogate pair as one code point.
        var missing = texts
            .SelectMany(text => text.EnumerateRunes().Where(rune => !Ui.Has(rune.Value) && !cjk.Has(rune.Value) && !char.IsControl((char)rune.Value)).Select(rune => $"U+{rune.Value:X4} '{rune}' in \"{text}\""))
            .Distinct()
            .ToList();

        Assert.True(missing.Count == 0, $"{code}: no glyph for {string.Join("; ", missing.Take(20))}");
    }

    [Fact]
    public void The_faces_tell_the_characters_they_draw_from_those_they_do_not()
    {
        var japanese = Face(UiFontSet.JapaneseFace);

        Assert.True(Ui.Has('A') && Ui.Has('Ж') && Ui.Has('é') && Ui.Has('…'));
        Assert.False(Ui.Has('日'));
        Assert.True(japanese.Has('日') && japanese.Has('ア') && japanese.Has('！'));
        Assert.False(japanese.Has('Ж'));
        Assert.True(Ui.UnitsPerEm > 0 && Ui.Ascent > 0 && Ui.Descent < 0);
    }

    private static FontFace Face(string name) => FontFace.Read(File.ReadAllBytes(Path.Combine(RepoRoot.Folder, "assets", "fonts", name)));
}
