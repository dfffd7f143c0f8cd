using Content;
using static EmojiEras.Game.Tests.Content.TestContent;

namespace EmojiEras.Game.Tests.Content;

public class ContentCheckerTests
{
    private const string Eras = """{ "name": "One", "from": 1, "to": 6 }""";
    private static readonly string _steamLevel = Level(Goal("Steam"));

    [Fact]
    public void TheShippedContentPasses()
    {
        var output = new StringWriter();

        var code = ContentChecker.Run(ContentLoader.AssetsDirectory, output);

        Assert.True(code == 0, output.ToString());
        Assert.StartsWith("content check: ", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void SoundFixtureHasNoFaults()
    {
        Assert.Empty(Check(Enumerable.Repeat(_steamLevel, 6), Eras));
    }

    [Theory]
    [InlineData("""{ "emoji": "Rainbow", "x": 0, "y": 0 }""", "levels.json: $.levels[0] \"L\": goal Rainbow cannot be made from the level's buttons")]
    [InlineData("""{ "emoji": "Cloud", "x": 0, "y": 0 }""", "levels.json: $.levels[0] \"L\": goal Cloud has 2 recipes without itself as an ingredient; it needs exactly one")]
    [InlineData("""{ "emoji": "Fire", "x": 0, "y": 0 }""", "levels.json: $.levels[0] \"L\": goal Fire has 0 recipes without itself as an ingredient; it needs exactly one")]
    [InlineData("""{ "emoji": "Steam", "x": 0, "y": 0 }, { "emoji": "Steam", "x": 200, "y": 0 }""", "levels.json: $.levels[0] \"L\": goal Steam is listed twice")]
    public void AFaultyGoalIsReported(string goals, string expected)
    {
        var levels = new[] { Level(goals) }.Concat(Enumerable.Repeat(_steamLevel, 5));

        Assert.Contains(expected, Check(levels, Eras));
    }

    [Fact]
    public void ARepeatedGoalIsReportedOnceAsRepeated()
    {
        var levels = new[] { Level($"{Goal("Rainbow")}, {Goal("Rainbow")}") }.Concat(Enumerable.Repeat(_steamLevel, 5));

        Assert.Equal(
            [
                "levels.json: $.levels[0] \"L\": goal Rainbow has 0 recipes without itself as an ingredient; it needs exactly one",
                "levels.json: $.levels[0] \"L\": goal Rainbow cannot be made from the level's buttons",
                "levels.json: $.levels[0] \"L\": goal Rainbow is listed twice",
            ],
            Check(levels, Eras));
    }

    [Fact]
    public void EveryBadRuleHasItsLine()
    {
        var rules = """{ "rules": [ "Fire + Wter = Steam", "Sky + Sky = Wind", "Sky and Fire = Sun", "Sky + Fire = 138" ] }""";
        var output = new StringWriter();

        var code = ContentChecker.Run(AssetsWith("rules.json", rules), output);

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(1, code);
        Assert.Equal(
            [
                "rules.json: $.rules[0]: unknown emoji \"Wter\"",
                "rules.json: $.rules[2]: \"Sky and Fire = Sun\" is not of the form \"First + Second = Result\"",
                "rules.json: $.rules[3]: unknown emoji \"138\"",
            ],
            lines.Where(line => line.StartsWith("rules.json", StringComparison.Ordinal)));
        Assert.StartsWith("content check: ", lines[^1], StringComparison.Ordinal);
        Assert.EndsWith($" {lines.Length - 1} faults", lines[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void AGoalMadeFromMadeEmojiIsReachable()
    {
        var levels = new[] { Level(Goal("Rain"), buttons: "\"Fire\", \"Water\", \"Sky\"") }.Concat(Enumerable.Repeat(_steamLevel, 5));

        Assert.Empty(Check(levels, Eras));
    }

    [Theory]
    [InlineData(6, """{ "name": "A", "from": 1, "to": 3 }, { "name": "B", "from": 5, "to": 6 }""", "levels.json: $.eras[1] \"B\" spans 5 to 6; it must start at level 4 and not end before it starts")]
    [InlineData(6, """{ "name": "A", "from": 1, "to": 5 }""", "levels.json: the eras end at level 5, the levels at 6")]
    [InlineData(5, """{ "name": "A", "from": 1, "to": 5 }""", "levels.json: 5 levels; play past the last level needs at least 6")]
    public void CatalogueFaultsAreReported(int levelCount, string eras, string expected)
    {
        Assert.Contains(expected, Check(Enumerable.Repeat(_steamLevel, levelCount), eras));
    }

    [Fact]
    public void AnEmojiWithoutDataIsReported()
    {
        var catalogue = new ListOfEmojiData(FullCatalogue().All.Where(d => d.Emoji != Emoji.Gold));
        var content = new AuthoredContent(catalogue, SampleRules(), LevelsFile(Catalogue(Enumerable.Repeat(_steamLevel, 6), Eras)));

        Assert.Equal(["emoji.json: no data for emoji Gold"], ContentChecker.Check(content));
    }

    [Fact]
    public void UnreadableContentFailsWithItsLine()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        Directory.CreateDirectory(Path.Combine(folder, "content"));
        File.WriteAllText(Path.Combine(folder, "content", "emoji.json"), "{ \"emoji\": [ ");
        var output = new StringWriter();

        var code = ContentChecker.Run(folder, output);

        Assert.Equal(1, code);
        Assert.StartsWith("emoji.json: line ", output.ToString(), StringComparison.Ordinal);
    }

    private static RulesOfMerge SampleRules() =>
        Rules("Fire + Water = Steam", "Steam + Sky = Cloud", "Cloud + Water = Rain", "Sky + Water = Cloud", "Sky + Sky = Wind");

    private static List<string> Check(IEnumerable<string> levels, string eras) =>
        ContentChecker.Check(new AuthoredContent(FullCatalogue(), SampleRules(), LevelsFile(Catalogue(levels, eras))));
}
