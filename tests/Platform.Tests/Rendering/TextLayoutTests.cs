/*
 * Tests how TextLayout breaks, shrinks, shortens and grows text for a box. The layout methods take
 * the measuring function as an argument, so the tests pass simple ones in which every character is
 * equally wide and no font is needed. Width serves the cases at one fixed size, and SizedWidth
 * those where the size itself is sought. A width equal to the box counts as fitting throughout.
 */
using EmojiEras.Platform.Rendering;

namespace EmojiEras.Platform.Tests.Rendering;

public class TextLayoutTests
{
    // Ten pixels a character keeps the widths easy to read in the cases.
    private static float Width(string text) => text.Length * 10f;

    /// <summary>
    /// A box of 100 holds ten characters, so \"Water make\" just fits. The tail of a broken word
    /// shares its line with the next word, as in \"stic b\", and a box narrower than one character
    /// still gets one on each line.
    /// </summary>
    [Theory]
    [InlineData("Fire and Water make Steam", 100f, true, new[] { "Fire and", "Water make", "Steam" })]
    [InlineData("Fire and Water make Steam", 100f, false, new[] { "Fire and Water make Steam" })]
    [InlineData("one\ntwo three", 1000f, true, new[] { "one", "two three" })]
    [InlineData("one\r\ntwo", 1000f, false, new[] { "one", "two" })]
    [InlineData("Supercalifragilistic", 80f, true, new[] { "Supercal", "ifragili", "stic" })]
    [InlineData("a Supercalifragilistic b", 80f, true, new[] { "a", "Supercal", "ifragili", "stic b" })]
    [InlineData("", 50f, true, new[] { "" })]
    [InlineData("wide", 5f, true, new[] { "w", "i", "d", "e" })]
    public void BreaksAtSpacesAndInsideWordsTooWideForTheBox(string text, float maxWidth, bool wrap, string[] expected)
    {
        Assert.Equal(expected, TextLayout.Lines(text, maxWidth, wrap, Width));
    }

    /// <summary>
    /// \"House with Garden\" is 170 wide and breaks into 100 and 60; breaking after \"House\" would
    /// leave 110 beside 50. A single long word stays whole, and text without spaces may break
    /// between its characters, in the last case right after the colon.
    /// </summary>
    [Theory]
    [InlineData("Luxurious Attire", 120f, new[] { "Luxurious", "Attire" })]
    [InlineData("House with Garden", 120f, new[] { "House with", "Garden" })]
    [InlineData("Stone Axe", 120f, new[] { "Stone Axe" })]
    [InlineData("Supercalifragilistic", 120f, new[] { "Supercalifragilistic" })]
    [InlineData("氷のかたまり", 40f, new[] { "氷のか", "たまり" })]
    [InlineData("雪の結晶", 30f, new[] { "雪の", "結晶" })]
    [InlineData("次は湯気：水を火に", 60f, new[] { "次は湯気：", "水を火に" })]
    public void ALongNameBreaksIntoTwoEvenLinesBeforeItShrinks(string text, float maxWidth, string[] expected)
    {
        Assert.Equal(expected, TextLayout.Lines(text, maxWidth, wrap: false, Width, maxLines: 2));
    }

    /// <summary>
    /// The widest line sets the scale for all of them: 140 in a box of 100 turns 40 into about
    /// 28.6. The eleven characters of \"exactly ten\" fill 110 exactly and stay as they are, and a
    /// width of 0 means no limit.
    /// </summary>
    [Theory]
    [InlineData(new[] { "House with Garden" }, 150f, 30f, 30f * 150f / 170f)]
    [InlineData(new[] { "Sun", "Mountain Range" }, 100f, 40f, 40f * 100f / 140f)]
    [InlineData(new[] { "Sun" }, 220f, 30f, 30f)]
    [InlineData(new[] { "exactly ten" }, 110f, 30f, 30f)]
    [InlineData(new[] { "no box" }, 0f, 30f, 30f)]
    public void ShrinksTheSizeOnlyWhenTheWidestLineIsWiderThanTheBox(string[] lines, float maxWidth, float size, float expected)
    {
        Assert.Equal(expected, TextLayout.FittedSize(lines, maxWidth, size, Width), 3);
    }

    /// <summary>
    /// The ellipsis counts as one character: 90 leaves room for eight letters and the mark. In
    /// \"Two words\" the space before the mark is dropped, and in a box too narrow even for the
    /// mark, the mark alone is still returned.
    /// </summary>
    [Theory]
    [InlineData("Constellation", 130f, "Constellation")]
    [InlineData("Constellation", 90f, "Constell…")]
    [InlineData("Two words", 50f, "Two…")]
    [InlineData("氷のかたまり", 40f, "氷のか…")]
    [InlineData("Anything", 5f, "…")]
    public void ALineTooWideEvenAtTheSmallestSizeEndsInAnEllipsis(string line, float maxWidth, string expected)
    {
        Assert.Equal(expected, TextLayout.Ellipsize(line, maxWidth, Width));
    }

    // Ten pixels a character at 20 px, growing with the size; lines are 1.15 sizes apart.
    [Theory]
    [InlineData("Fire", 400f, 100f, false, 30f)]
    [InlineData("Constellation", 150f, 100f, false, 23f)]
    [InlineData("Fire and Water make Steam", 120f, 80f, true, 23f)]
    [InlineData("Fire and Water make Steam", 0f, 0f, true, 30f)]
    [InlineData("Mach 100 Verschmelzungen", 160f, 200f, true, 21f)]
    public void LargerTextGrowsOnlyAsFarAsItsBoxHoldsIt(string text, float width, float height, bool wrap, float expected)
    {
        var grown = Grown(text, width, height, wrap);

        // The cases end at whole sizes. \"Constellation\" is 6.5 sizes wide, so 150 allows 23.07
        // and gives 23. The wrapped sentence takes three lines, 79.35 high at size 23 but 82.8 at
        // 24, over its 80. \"Fire\" has room to spare and stops at the cap of 30.
        Assert.Equal(expected, grown, 3);
        var lines = TextLayout.Lines(text, width, wrap, line => SizedWidth(line, grown));
        // A width or height of 0 stands for no limit, so that side is not checked.
        Assert.True(width <= 0f || lines.TrueForAll(line => SizedWidth(line, grown) <= width), "wider than its box");
        Assert.True(height <= 0f || lines.Count * grown * 1.15f <= height, "taller than its box");
        Assert.False(wrap && TextLayout.BreaksAWord(text, width, line => SizedWidth(line, grown)), "a word broken between its letters");
    }

    /// <summary>
    /// The longest word has 15 letters, so 150 just holds it and 149 does not. Words after a line
    /// break count too, text that may break between its characters has no word to break, and a
    /// width of 0 breaks nothing.
    /// </summary>
    [Theory]
    [InlineData("Mach 100 Verschmelzungen", 150f, false)]
    [InlineData("Mach 100 Verschmelzungen", 149f, true)]
    [InlineData("one\nSupercalifragilistic", 100f, true)]
    [InlineData("氷のかたまり", 20f, false)]
    [InlineData("Supercalifragilistic", 0f, false)]
    public void AWordWiderThanTheBoxIsTold(string text, float maxWidth, bool expected)
    {
        Assert.Equal(expected, TextLayout.BreaksAWord(text, maxWidth, Width));
    }

    // Where its own size already fills the box, the usual fitting of that size takes over.
    [Theory]
    [InlineData("Fire", 400f, 20f, false)]
    [InlineData("Constellation", 120f, 100f, false)]
    [InlineData("Fire and Water make Steam", 120f, 50f, true)]
    public void TextThatCannotGrowInItsBoxKeepsItsOwnSize(string text, float width, float height, bool wrap)
    {
        // At size 20 one line is already 23 high in a box of 20, the word is 130 wide in 120, and
        // three lines are 69 high in 50. The size comes back unchanged, not reduced.
        Assert.Equal(20f, Grown(text, width, height, wrap));
    }

    /// <summary>
    /// Starts from size 20, and the scale of 1.5 sets the cap of 30.
    /// </summary>
    private static float Grown(string text, float width, float height, bool wrap) =>
        TextLayout.GrownSize(text, new(width, height), wrap, maxLines: 1, size: 20f, scale: 1.5f, lineHeight: 1.15f, SizedWidth);

    private static float SizedWidth(string text, float size) => Width(text) * size / 20f;
}
