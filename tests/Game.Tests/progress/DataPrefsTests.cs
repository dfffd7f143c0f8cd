/*
 * Checks how progress is stored and read back through the static DataPrefs, which works on
 * whichever store the last call to Use gave it. The constructor points it at a memory store, a
 * one-level catalogue and a text log, and the tests write through DataPrefs and read the raw keys,
 * or the other way round. Opened emoji are kept as an XML document and the level in progress as
 * JSON. Damaged text must cost as little as possible: good entries survive, a list with none falls
 * back to the starter kit, and the log gets one warning. Tests that need a file call Use again
 * with a store of their own.
 */
using Content;
using EmojiEras.Game.Tests.Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Storage;
using SaveSaveSystem;

namespace EmojiEras.Game.Tests.Progress;

public class DataPrefsTests : StaticsReset
{
    /// <summary>
    /// The order, xsi before xsd, is part of the exact text compared below, though a document with
    /// them swapped still loads.
    /// </summary>
    private const string Namespaces =
        "xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\" xmlns:xsd=\"http://www.w3.org/2001/XMLSchema\"";

    private readonly MemoryPreferences _store = new();
    /// <summary>
    /// Collects the warnings, so a test can count lines as well as read them.
    /// </summary>
    private readonly StringWriter _log = new();

    public DataPrefsTests()
    {
        var engine = new Engine();
        // The registered catalogue holds a single level, whose goal is Steam.
        engine.Assets.Register("Levels", TestContent.Levels(engine, TestContent.Catalogue([TestContent.Level(TestContent.Goal("Steam"))])));
        DataPrefs.Use(_store, engine.Assets, _log.WriteLine);
    }

    [Fact]
    public void AFreshStoreReadsTheDefaults()
    {
        Assert.Equal(0, DataPrefs.GetIndexLevel());
        // A missing hint timer reads as -1, which keeps it apart from a stored 0.
        Assert.Equal(-1, DataPrefs.GetHintTimer());
        Assert.Equal(0, DataPrefs.LoadIq());
        Assert.Equal([Emoji.Fire, Emoji.Water], DataPrefs.LoadEmoji());
    }

    [Fact]
    public void NumbersAreStoredUnderTheirKeys()
    {
        DataPrefs.SaveIndexLevel(7);
        DataPrefs.SaveHintTimer(42);
        DataPrefs.SaveIq(15);

        // The raw keys are checked as well as the getters, since a key renamed on both sides would
        // still round-trip but lose the progress in existing stores.
        Assert.Equal((7, 42, 15), (_store.GetInt("level"), _store.GetInt("hint"), _store.GetInt("iq")));
        Assert.Equal((7, 42, 15), (DataPrefs.GetIndexLevel(), DataPrefs.GetHintTimer(), DataPrefs.LoadIq()));
    }

    [Fact]
    public void ALevelIndexBelowZeroInAnEditedStoreReadsAsTheFirstLevel()
    {
        _store.SetInt("level", -4);

        Assert.Equal(0, DataPrefs.GetIndexLevel());
    }

    [Fact]
    public void TheLevelSurvivesARestartOfTheProcess()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory().FullName, "prefs.json");
        DataPrefs.Use(new FilePreferences(file), new AssetRegistry());
        DataPrefs.SaveIndexLevel(7);

        // A second store on the same path shares no memory with the first, so the 7 has to come
        // from the file.
        DataPrefs.Use(new FilePreferences(file), new AssetRegistry());

        Assert.Equal(7, DataPrefs.GetIndexLevel());
    }

    /// <summary>
    /// Compared character for character: the utf-16 declaration, the line feeds and the two-space
    /// indents all count.
    /// </summary>
    private const string ThreeOpened =
        "<?xml version=\"1.0\" encoding=\"utf-16\"?>\n" +
        $"<PlayerStats {Namespaces}>\n" +
        "  <StartEmojis>\n" +
        "    <Emoji>Fire</Emoji>\n" +
        "    <Emoji>Water</Emoji>\n" +
        "    <Emoji>SnowMountain</Emoji>\n" +
        "  </StartEmojis>\n" +
        "</PlayerStats>";

    [Fact]
    public void TheOpenedEmojiAreWrittenInTheSerializerLayout()
    {
        DataPrefs.SaveEmoji([Emoji.Fire, Emoji.Water, Emoji.SnowMountain]);

        // The stored text is checked before the round trip, because a writer and reader changed
        // together would still agree with each other.
        Assert.Equal(ThreeOpened, _store.GetString("emoji"));
        Assert.Equal([Emoji.Fire, Emoji.Water, Emoji.SnowMountain], DataPrefs.LoadEmoji());
    }

    // The document is made on the writer thread of a store that writes in the background; its file holds
    // the same document, and a list changed after the save is not what was saved.
    [Fact]
    public void ABackgroundStoresFileHoldsTheSameDocument()
    {
        var folder = Directory.CreateTempSubdirectory("emoji-eras-opened-").FullName;
        var file = Path.Combine(folder, FilePreferences.FileName);
        var opened = new List<Emoji> { Emoji.Fire, Emoji.Water, Emoji.SnowMountain };
        // Leaving the block disposes the store, and the file is read right after, so disposal has
        // to wait for the pending write.
        using (var store = new FilePreferences(file, warn: null, writeInBackground: true))
        {
            DataPrefs.Use(store, new AssetRegistry());
            DataPrefs.SaveEmoji(opened);
            // Added while the write may still be pending: a store that kept the caller's list
            // instead of its contents could write Steam as a fourth emoji.
            opened.Add(Emoji.Steam);
        }

        Assert.Equal(ThreeOpened, new FilePreferences(file).GetString("emoji"));
        Directory.Delete(folder, recursive: true);
    }

    // Saves name the opened emoji; a store from before the catalogue grew names only the first 185.
    private const string FirstCatalogue =
        "Amphora Ant Armor Ash Bacon Barchan Bee Bird Blizzard Blossom Board Bomb Bone Bonfire Bottle Bow " +
        "Bread Brick Brush Bush Cactus Camel Cannon Caravan Carriage Castle Cat Cave Cereals ChainMail " +
        "Chestnut Chisel Clay Climbing Cloth Cloud Coconut Comet Constellation Cow Crown District Dna Dog " +
        "Drum Dune EvergreenTree Feather Fire Fish Fishing Flag Forge Gemstone Geyser Glass Gold Gorilla " +
        "Grapes Ground Horse House HouseWithGarden Human Ice IceBlock Igloo Island Jungle Knight Lava " +
        "LavaRiver LeafFall Leather Lightning Lizard LuxuriousAttire Meat MeatOnBone Metal MetalAxe " +
        "MetalDagger MetalSaw MetalShovel MetalSpear Moon Mountain MountainRange MountedWarrior Needle Night " +
        "Oasis Ocean OverheatedFace Paints Paper Pick Plant PlantInIce PlantInPot Poison Raft Rain Rainbow " +
        "Rice Rifle Road Saber Sand Sandstorm Saw Scroll Sea SewingKit Shark Shield Shovel Skillet Skull Sky " +
        "Smoke Snake SnowAvalanche SnowLeopard SnowMountain Snowfall Snowflake Soldier Spear Spider Spiderweb " +
        "Star Steam Stick Stone StoneAxe StoneDagger Strawberry Sun SunWithCloud Taiga Tent Threads " +
        "Thunderstorm Tiles Tooth Torch Tornado Tree TwoManSaw Village Vine Volcano Warrior Water Wave " +
        "WiltedFlower Wind Windmill Wine WineGlass Wolf Woman WomanAndMan Wood Battery Bulb City Clock Coal " +
        "Engine Factory Flashlight Gasoline Gearwheel Laptop Microchip Miner Smartphone Oil Plastic Rubber " +
        "Rust Sound Wheel";

    [Fact]
    public void AStoreNamingOnlyTheFirstCatalogueReadsUnchangedAndWritesBackTheSame()
    {
        var names = FirstCatalogue.Split(' ');
        // Has neither declaration nor namespaces, so reading must not depend on them.
        var document = "<PlayerStats><StartEmojis>" + string.Concat(names.Select(n => $"<Emoji>{n}</Emoji>")) + "</StartEmojis></PlayerStats>";
        _store.SetString("emoji", document);

        var opened = DataPrefs.LoadEmoji();
        DataPrefs.SaveEmoji(opened);

        Assert.Equal(names, opened.Select(e => e.ToString()));
        // The numbers must run from 0 for Amphora to 184 for Wheel in the listed order, so a new
        // emoji has to go after these in the enum; one inserted among them would shift the rest.
        Assert.Equal(Enumerable.Range(0, 185), opened.Select(e => (int)e));
        Assert.Equal(names, DataPrefs.LoadEmoji().Select(e => e.ToString()));
    }

    [Fact]
    public void AnEmptyListStaysEmpty()
    {
        DataPrefs.SaveEmoji([]);

        // Checks the ending alone, which leaves out the declaration; an empty list is written as a
        // self-closed element.
        Assert.EndsWith($"<PlayerStats {Namespaces}>\n  <StartEmojis />\n</PlayerStats>", _store.GetString("emoji"), StringComparison.Ordinal);
        // A stored empty list is a valid answer and must not be taken for a missing one, which
        // would give Fire and Water.
        Assert.Empty(DataPrefs.LoadEmoji());
    }

    /// <summary>
    /// The variations are a declaration without line breaks, swapped namespaces with tabs and
    /// carriage returns, and no declaration with uneven spacing.
    /// </summary>
    [Theory]
    [InlineData("<?xml version=\"1.0\" encoding=\"utf-16\"?><PlayerStats><StartEmojis><Emoji>Fire</Emoji><Emoji>Steam</Emoji></StartEmojis></PlayerStats>")]
    [InlineData("<?xml version=\"1.0\" encoding=\"utf-8\"?>\r\n<PlayerStats xmlns:xsd=\"http://www.w3.org/2001/XMLSchema\" xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\">\r\n\t<StartEmojis>\r\n\t\t<Emoji>Fire</Emoji>\r\n\t\t<Emoji>Steam</Emoji>\r\n\t</StartEmojis>\r\n</PlayerStats>\r\n")]
    [InlineData("<PlayerStats>\n      <StartEmojis>  <Emoji>Fire</Emoji>\n <Emoji>Steam</Emoji>   </StartEmojis></PlayerStats>")]
    public void OtherWritingsOfTheDocumentLoadTheSameList(string document)
    {
        _store.SetString("emoji", document);

        Assert.Equal([Emoji.Fire, Emoji.Steam], DataPrefs.LoadEmoji());
        // These forms are valid, so reading them must not warn.
        Assert.Empty(_log.ToString());
    }

    /// <summary>
    /// The cases are a cut-off document, a wrong root, names that match no emoji, a document type
    /// with an entity, and a missing list. Names match by exact case and numbers do not stand for
    /// emoji, so "fire" and "48" are unknown; as the sole entry they leave nothing to keep, and the
    /// starter kit is used.
    /// </summary>
    [Theory]
    [InlineData("<PlayerStats><StartEmojis><Emoji>Fire</Emoji>")]
    [InlineData("<Progress><StartEmojis><Emoji>Fire</Emoji></StartEmojis></Progress>")]
    [InlineData("<PlayerStats><StartEmojis><Emoji>Unobtainium</Emoji></StartEmojis></PlayerStats>")]
    [InlineData("<PlayerStats><StartEmojis><Emoji>fire</Emoji></StartEmojis></PlayerStats>")]
    [InlineData("<PlayerStats><StartEmojis><Emoji>48</Emoji></StartEmojis></PlayerStats>")]
    [InlineData("<?xml version=\"1.0\"?><!DOCTYPE PlayerStats [<!ENTITY fire \"Fire\">]><PlayerStats><StartEmojis><Emoji>&fire;</Emoji></StartEmojis></PlayerStats>")]
    [InlineData("<PlayerStats />")]
    public void AnUnreadableDocumentFallsBackToTheStarterKitWithOneWarning(string document)
    {
        _store.SetString("emoji", document);

        Assert.Equal([Emoji.Fire, Emoji.Water], DataPrefs.LoadEmoji());
        var line = Assert.Single(_log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("warning: ", line, StringComparison.Ordinal);
        // Loading leaves the refused text in the store as it was.
        Assert.Equal(document, _store.GetString("emoji"));
    }

    /// <summary>
    /// The first value merely labels a failure. An opening tag is 7 characters, so the first two
    /// documents run to about 700,000 and 35,000 characters; the two sizes test a long text and a
    /// deep one apart, and the third is long without being deep.
    /// </summary>
    public static TheoryData<string, string> Oversized => new()
    {
        { "100,000 unclosed elements", "<PlayerStats><StartEmojis>" + string.Concat(Enumerable.Repeat("<Emoji>", 100_000)) },
        { "5,000 unclosed elements, short enough to parse", "<PlayerStats><StartEmojis>" + string.Concat(Enumerable.Repeat("<Emoji>", 5_000)) },
        { "a name a million letters long", "<PlayerStats><StartEmojis><Emoji>" + new string('F', 1_000_000) + "</Emoji></StartEmojis></PlayerStats>" },
    };

    // A stored text of any size or shape costs the start one short line, never its time or the terminal's screen.
    [Theory]
    [MemberData(nameof(Oversized))]
    public void AnOversizedOrDeepDocumentIsRefusedInOneShortLine(string fault, string document)
    {
        _store.SetString("emoji", document);

        Assert.Equal([Emoji.Fire, Emoji.Water], DataPrefs.LoadEmoji());
        var line = Assert.Single(_log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // The limit of 200 fails a warning that quotes the document, and the message cuts the line
        // at 300 so that a failure does not print a million letters either.
        Assert.True(line.Length < 200, $"{fault}: {line.Length} characters: {line[..Math.Min(line.Length, 300)]}");
    }

    [Fact]
    public void UnknownNamesCostOnlyThemselvesAndTheOriginalIsKeptAside()
    {
        // Two good names stand among three bad ones: unknown, in the wrong case, and a number.
        const string document = "<PlayerStats><StartEmojis><Emoji>Fire</Emoji><Emoji>Griffin</Emoji><Emoji>Steam</Emoji><Emoji>fire</Emoji><Emoji>48</Emoji></StartEmojis></PlayerStats>";
        _store.SetString("emoji", document);

        Assert.Equal([Emoji.Fire, Emoji.Steam], DataPrefs.LoadEmoji());
        var line = Assert.Single(_log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // The one warning names the dropped entries in document order.
        Assert.Contains("(Griffin, fire, 48)", line, StringComparison.Ordinal);
        // The whole text is copied aside because a later save would write the shorter list over it
        // and lose the names for good.
        Assert.Equal(document, _store.KeptAside["emoji"]);
        Assert.Equal(document, _store.GetString("emoji"));
    }

    [Fact]
    public void ADocumentStandingForNoRecordGivesTheStarterKit()
    {
        // In XML Schema instances, nil="true" marks an element that stands for null, so the text
        // parses but yields no record to take a list from.
        _store.SetString("emoji", "<PlayerStats xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\" xsi:nil=\"true\" />");

        Assert.Equal([Emoji.Fire, Emoji.Water], DataPrefs.LoadEmoji());
    }

    [Fact]
    public void EveryLoadIsANewListOwnedByTheCaller()
    {
        DataPrefs.SaveEmoji([Emoji.Fire]);

        var loaded = DataPrefs.LoadEmoji();
        // Were the list shared or cached, Gold would turn up in the loads that follow.
        loaded.Add(Emoji.Gold);

        Assert.NotSame(loaded, DataPrefs.LoadEmoji());
        Assert.Equal([Emoji.Fire], DataPrefs.LoadEmoji());
    }

    // A field larger than the game can hold would come back at every start and stall it each time.
    [Fact]
    public void ASavedFieldBeyondTheCapComesBackWithItsFirstItemsAndSaysSoOnce()
    {
        // Its level, 0, is the index asked for below, and its three items are one more than the
        // cap passed in.
        const string text = """{"level":0,"goals":["Steam"],"buttons":[],"items":[{"emoji":"Fire","x":1,"y":1},{"emoji":"Water","x":2,"y":2},{"emoji":"Sky","x":3,"y":3}],"tutorial":0}""";
        _store.SetString(DataPrefs.LevelStateKey, text);

        var state = DataPrefs.LoadLevelState(0, maxItems: 2)!;

        // The first two items in stored order stay and Sky is dropped, while the goals are
        // untouched by the cap.
        Assert.Equal([Emoji.Fire, Emoji.Water], state.Items.Select(item => item.Emoji));
        Assert.Equal([Emoji.Steam], state.Goals);
        Assert.Contains("3 free items, more than the field's 2", Assert.Single(_log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)), StringComparison.Ordinal);
        // The full text is kept aside, so the dropped item can still be found there.
        Assert.Equal(text, _store.KeptAside[DataPrefs.LevelStateKey]);
    }

    [Fact]
    public void ResetDeletesEveryKey()
    {
        DataPrefs.SaveIndexLevel(3);
        // Set on the store directly, so Reset is also tested on a key that this test did not write
        // through DataPrefs.
        _store.SetInt("restart", 2);

        DataPrefs.Reset();

        Assert.False(_store.HasKey("level") || _store.HasKey("restart"));
    }
}
