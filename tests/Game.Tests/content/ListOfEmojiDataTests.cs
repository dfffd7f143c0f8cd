/*
 * Covers lookup of emoji records by kind and the point at which a record stops accepting changes.
 * The static records are shared by the tests, so a test that sets a property makes a record of its
 * own.
 */
using Content;

namespace EmojiEras.Game.Tests.Content;

public class ListOfEmojiDataTests
{
    private static readonly EmojiData _fire = new(Emoji.Fire, "Fire", new Sprite("fire"));
    private static readonly EmojiData _water = new(Emoji.Water, "Water", new Sprite("water"));
    private static readonly EmojiData _secondWater = new(Emoji.Water, "Another water", new Sprite("water2"));

    [Fact]
    public void FindsTheRecordWhateverItsPositionAndTheEarliestOfRepeats()
    {
        // Two records share the kind Water; the one listed earlier must win.
        var list = new ListOfEmojiData([_water, _secondWater, _fire]);

        Assert.Same(_fire, list.GetData(Emoji.Fire));
        Assert.Same(_water, list.GetData(Emoji.Water));
    }

    [Fact]
    public void AKindWithoutARecordFailsNamingIt()
    {
        var list = new ListOfEmojiData([_fire]);

        var error = Assert.Throws<KeyNotFoundException>(() => list.GetData(Emoji.Gold));
        Assert.Equal("There is no data about this emoji: Gold", error.Message);
    }

    [Fact]
    public void ExtraLooksCanBeSetWhileAuthoringButNotOnceTheCatalogueRuns()
    {
        var data = new EmojiData(Emoji.Ice, "Ice", new Sprite("ice")) { Locked = new Sprite("locked") };
        _ = new ListOfEmojiData([data]);

        // Building the list above froze the record. The later assignment does not throw, it is
        // silently ignored, so looks must be set before the list is made.
        data.Locked = new Sprite("changed");

        Assert.Equal(new Sprite("locked"), data.Locked);
    }
}
