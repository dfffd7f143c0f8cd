/*
 * Checks the steps that make text fit a box: breaking it into lines, shrinking the font size, and
 * cutting a line short with an ellipsis. TextLayout takes the measuring function as an argument,
 * so no font is loaded and a width is just the character count times ten.
 */
using EmojiEras.Desktop.Rendering;

namespace EmojiEras.Desktop.Tests;

public class TextLayoutTests
{
    // Ten pixels a character keeps the widths easy to read in the cases.
    private static float Width(string text) => text.Length * 10f;

    /// <summary>
    /// A line may fill the box exactly: "Water make" is 100 wide in a box of 100. The tail of a
    /// split word shares its line with the next word, as in "stic b", and a box narrower than one
    /// character still gets one per line. Newlines break even with wrap off.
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
    /// "House with Garden" breaks after "with" because its wider line is then 100, against 110 for
    /// "with Garden". A single long Latin word stays whole, while Japanese text may break between
    /// characters.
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
    /// The size scales by box over widest line: 140 in a box of 100 turns 40 into about 28.57. A
    /// box of 0 means no limit.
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

    [Theory]
    [InlineData("Constellation", 130f, "Constellation")]
    [InlineData("Constellation", 90f, "Constell…")]
    [InlineData("Two words", 50f, "Two…")]
    [InlineData("氷のかたまり", 40f, "氷のか…")]
    [InlineData("Anything", 5f, "…")]
    public void ALineTooWideEvenAtTheSmallestSizeEndsInAnEllipsis(string line, float maxWidth, string expected)
    {
        // The ellipsis counts towards the width: eight letters and "…" make 90. The space before
        // it is dropped, and "…" stays even where it does not fit.
        Assert.Equal(expected, TextLayout.Ellipsize(line, maxWidth, Width));
    }
}
