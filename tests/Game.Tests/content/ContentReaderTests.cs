/*
 * Feeds broken content to the reader and pins the text of the ContentException that comes back.
 * Faults inside one JSON text go through ContentReader.Parse, bad rule lines through
 * TestContent.Rules, and whole-folder faults through Read on a temporary copy of the shipped
 * assets with one file replaced. Assert.Throws accepts just the exact exception type, so a parser
 * or file exception that escapes unwrapped fails these tests too.
 */
using Content;

namespace EmojiEras.Game.Tests.Content;

public class ContentReaderTests
{
    /// <summary>
    /// Positions count from one. In the first case the comma is missing before "icon", whose
    /// opening quote is the 48th character. A wrong value is reported just past its end instead:
    /// "Stem" with its quotes fills columns 25 to 30, so the message says 31. The "fire" case shows
    /// that names are case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("{ \"emoji\": [ { \"emoji\": \"Fire\", \"name\": \"Fire\" \"icon\": \"Fire\" } ] }", "emoji.json: line 1, position 48")]
    [InlineData("{ \"emoji\": [ { \"emoji\": \"Stem\", \"name\": \"Steam\", \"icon\": \"Steam\" } ] }", "emoji.json: line 1, position 31 ($.emoji[0].emoji): unknown emoji \"Stem\"")]
    [InlineData("{ \"emoji\": [ { \"emoji\": \"fire\", \"name\": \"Fire\", \"icon\": \"Fire\" } ] }", "($.emoji[0].emoji): unknown emoji \"fire\"")]
    [InlineData("{ \"emoji\": [ { \"emoji\": 48, \"name\": \"Fire\", \"icon\": \"Fire\" } ] }", "($.emoji[0].emoji): expected a name of Emoji, found Number")]
    [InlineData("{ \"emoji\": [ { \"emoji\": \"Fire\", \"icon\": \"Fire\" } ] }", "missing required properties including: 'name'")]
    [InlineData("{ \"emoji\": [ { \"emoji\": \"Fire\", \"name\": \"Fire\", \"icon\": \"Fire\", \"colour\": 1 } ] }", "($.emoji[0].colour)")]
    public void AMalformedFileIsOneLineNamingFileAndPlace(string json, string expected)
    {
        var error = Assert.Throws<ContentException>(() => ContentReader.Parse<EmojiFile>(json, "emoji.json"));

        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
        Assert.StartsWith("emoji.json: ", error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error.Message);
    }

    /// <summary>
    /// The valid rule "Sky + Fire = Sun" takes index 0, so the faulty one must be reported as
    /// $.rules[1]. The digits "48" are refused although 48 is a defined Emoji value; plain enum
    /// parsing would accept them.
    /// </summary>
    [Theory]
    [InlineData("Fire + Wter = Steam", "rules.json: $.rules[1]: unknown emoji \"Wter\"")]
    [InlineData("Fire + 48 = Steam", "rules.json: $.rules[1]: unknown emoji \"48\"")]
    [InlineData("Fire and Water = Steam", "rules.json: $.rules[1]: \"Fire and Water = Steam\" is not of the form \"First + Second = Result\"")]
    public void ABadRuleNamesItsPlaceAndText(string rule, string expected)
    {
        var error = Assert.Throws<ContentException>(() => TestContent.Rules("Sky + Fire = Sun", rule));

        Assert.Equal(expected, error.Message);
    }

    /// <summary>
    /// A JSON null is valid syntax, so these texts parse and the null has to be found by its place
    /// in the list. The case with two levels puts the null in the second one, which proves that the
    /// outer index is reported as well as the inner.
    /// </summary>
    [Theory]
    [InlineData("emoji.json", """{ "emoji": [ null ] }""", "emoji.json: $.emoji[0]: null where an entry belongs")]
    [InlineData("rules.json", """{ "rules": [ "Fire + Water = Steam", null ] }""", "rules.json: $.rules[1]: null where an entry belongs")]
    [InlineData("levels.json", """{ "starterKit": [], "eras": [ null ], "levels": [] }""", "levels.json: $.eras[0]: null where an entry belongs")]
    [InlineData("levels.json", """{ "starterKit": [], "eras": [], "levels": [ null ] }""", "levels.json: $.levels[0]: null where an entry belongs")]
    [InlineData(
        "levels.json",
        """{ "starterKit": [], "eras": [], "levels": [ { "background": "b", "buttons": [], "goals": [] }, { "background": "b", "buttons": [], "goals": [ null ] } ] }""",
        "levels.json: $.levels[1].goals[0]: null where an entry belongs")]
    [InlineData(
        "levels.json",
        """{ "starterKit": [], "eras": [], "levels": [ { "background": "b", "buttons": [], "goals": [], "tutorialTargets": [ null ] } ] }""",
        "levels.json: $.levels[0].tutorialTargets[0]: null where an entry belongs")]
    public void ANullEntryInAListIsAFaultNotACrash(string fileName, string json, string expected)
    {
        var error = Assert.Throws<ContentException>(() => ContentReader.Read(TestContent.AssetsWith(fileName, json)));

        Assert.Equal(expected, error.Message);
    }

    [Fact]
    public void ACatalogueWithoutLevelsStopsTheStart()
    {
        var assets = TestContent.AssetsWith("levels.json", """{ "starterKit": ["Fire"], "eras": [], "levels": [] }""");

        var error = Assert.Throws<ContentException>(() => ContentLoader.Read(assets));

        // The message can hold several faults, one per line, so it is split and one whole line has
        // to match.
        Assert.Contains("levels.json: $.levels: there is no level to play", error.Message.Split(Environment.NewLine));
    }

    [Fact]
    public void AMissingFileIsNamed()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;

        var error = Assert.Throws<ContentException>(() => ContentReader.Read(folder));

        // The folder is empty, so the name in the message also shows which file is read first.
        Assert.StartsWith("emoji.json: cannot be read", error.Message, StringComparison.Ordinal);
    }
}
