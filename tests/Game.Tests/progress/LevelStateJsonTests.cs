/*
 * Checks both directions of the level's JSON text. The writer accepts any float the game holds: it
 * leaves out items without a finite position and pulls far ones in to the field's edge. The reader
 * drops bad entries one by one and adds a line for each to the list it is given, but throws when
 * the text has no usable level number, since the rest would then belong to no level. Results are
 * compared as whole LevelState values, so a lost goal or button fails a test about items too.
 */
using Content;
using SaveSaveSystem;

namespace EmojiEras.Game.Tests.Progress;

/// <summary>The level in progress as text: a writer that takes whatever the game holds, a reader that keeps what reads.</summary>
public sealed class LevelStateJsonTests
{
    /// <summary>
    /// Everything but the items is fixed, so a difference between two of these states lies in the
    /// items.
    /// </summary>
    private static LevelState WithItems(params SavedItem[] items) => new(3, [Emoji.Steam], [Emoji.Sky], items, 1);

    /// <summary>
    /// One bad coordinate is enough to drop the item; the cases put it in x, in y and in both.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(0f, float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity, float.NaN)]
    public void AnItemAtNoNumberIsLeftOutOfTheWriteAndTheRestIsKept(float x, float y)
    {
        var text = LevelStateJson.Write(WithItems(new SavedItem(Emoji.Fire, 10f, 20f), new SavedItem(Emoji.Water, x, y)));

        Assert.Equal(WithItems(new SavedItem(Emoji.Fire, 10f, 20f)), LevelStateJson.Read(text, []));
    }

    [Fact]
    public void AFarAwayItemIsWrittenAndReadAtTheEdgeOfTheField()
    {
        // Both values are finite floats, so the item is kept and each axis is limited with its own
        // sign: 3e38 becomes Reach and -1e30 becomes -Reach.
        var text = LevelStateJson.Write(WithItems(new SavedItem(Emoji.Fire, 3e38f, -1e30f)));

        Assert.Equal(WithItems(new SavedItem(Emoji.Fire, SavedItem.Reach, -SavedItem.Reach)), LevelStateJson.Read(text, []));
    }

    /// <summary>
    /// Each row is a label for failures, the entry, and what the warning must mention. The entry is
    /// put second in the list and warnings count from one, hence "item 2". 1e308 fits a double but
    /// not a float, whose largest value is about 3.4e38, so it is dropped and not moved to the
    /// edge.
    /// </summary>
    public static TheoryData<string, string, string> BadEntries => new()
    {
        { "an item far past any number", """{"emoji":"Water","x":1e308,"y":0}""", "item 2" },
        { "an item at no number", """{"emoji":"Water","x":"NaN","y":0}""", "item 2" },
        { "an item without its emoji", """{"x":1,"y":2}""", "item 2" },
        { "an item that is no object", "[1, 2]", "item 2" },
        { "an item of an emoji this version does not know", """{"emoji":"Kraken","x":1,"y":2}""", "Kraken" },
    };

    // One bad entry costs only itself: the goals, the buttons and the other items of the level come back.
    [Theory]
    [MemberData(nameof(BadEntries))]
    public void ABadItemCostsOnlyItselfAndIsNamed(string fault, string entry, string named)
    {
        var dropped = new List<string>();
        // With two dollar signs a doubled brace inserts a value, so the single braces of the JSON
        // stay as they are.
        var text = $$"""{"level":3,"goals":["Steam"],"buttons":["Sky"],"items":[{"emoji":"Fire","x":10,"y":20},{{entry}},{"emoji":"Sky","x":-5,"y":6}],"tutorial":1}""";

        var state = LevelStateJson.Read(text, dropped);

        Assert.True(WithItems(new SavedItem(Emoji.Fire, 10f, 20f), new SavedItem(Emoji.Sky, -5f, 6f)).Equals(state), fault);
        // Exactly one line is expected, so a bad entry must not be reported twice or spoil its
        // neighbours.
        Assert.Contains(named, Assert.Single(dropped), StringComparison.Ordinal);
    }

    [Fact]
    public void ListsAndTheTutorialOfTheWrongKindAreLeftOutAndNamedOneByOne()
    {
        var dropped = new List<string>();
        // A list of the wrong kind is lost whole, while in a proper list the bad entries alone go:
        // of the three buttons Sky stays.
        const string text = """{"level":3,"goals":"Steam","buttons":["Sky", 4, "Griffin"],"items":{},"tutorial":"one"}""";

        var state = LevelStateJson.Read(text, dropped);

        Assert.Equal(new LevelState(3, [], [Emoji.Sky], [], 0), state);
        // The lines follow the order of the text. The 4 is reported by its position, as it has no
        // name to show, and Griffin by its name.
        Assert.Equal(["\"goals\" is not a list", "button 2 is not a name", "Griffin", "\"items\" is not a list", "\"tutorial\" is not a whole number"], dropped);
    }

    /// <summary>
    /// The level is a string, missing, inside an array, or followed by text that breaks off. Unlike
    /// a bad tutorial, which becomes 0, a bad level has no default to fall back on.
    /// </summary>
    [Theory]
    [InlineData("""{"level":"3","goals":[],"buttons":[],"items":[],"tutorial":0}""")]
    [InlineData("""{"goals":[],"buttons":[],"items":[],"tutorial":0}""")]
    [InlineData("""[3]""")]
    [InlineData("""{"level":3,"goals":[""")]
    public void TextWithoutALevelToBelongToIsNoState(string text)
    {
        Assert.Throws<InvalidDataException>(() => LevelStateJson.Read(text, []));
    }
}
