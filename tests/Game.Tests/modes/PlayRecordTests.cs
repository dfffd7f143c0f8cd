/*
 * Covers the record of play as plain data, with no scene running. A record is written to JSON and
 * read back, copied to another record, and read from odd or broken text. The rest checks what is
 * worked out from it: the most discoveries within a stretch of time, the columns of the discovery
 * chart and the wording of a duration.
 */
using Content;
using EmojiEras.Platform;
using Languages;
using Modes;

namespace EmojiEras.Game.Tests.Modes;

public sealed class PlayRecordTests
{
    [Fact]
    public void ARecordReadsBackAsItWasWritten()
    {
        var record = new PlayRecord
        {
            Seconds = 61.5, MergesTried = 9, MergesMade = 7, HintsUsed = 1, Level = 12, FailuresInLevel = 2,
            FlawlessLevels = 4, Era = 1, EraFromStart = true, HintsInEra = 1, ErasWithoutHint = 1,
        };
        record.Discoveries.Add(new Discovery(Emoji.Steam, 12.25));
        record.Discoveries.Add(new Discovery(Emoji.Sun, 40));

        var back = PlayRecordJson.Read(PlayRecordJson.Write(record));

        // Comparing the two written texts covers all that Write puts out in one go; the checks
        // after it make sure that the values themselves came through and were not lost on both
        // sides.
        Assert.Equal(PlayRecordJson.Write(record), PlayRecordJson.Write(back));
        Assert.Equal([Emoji.Steam, Emoji.Sun], back.Discoveries.Select(d => d.Emoji));
        Assert.Equal((61.5, 12, true), (back.Seconds, back.Level, back.EraFromStart));
    }

    // The copy a save hands to the store's writer: every field the record has, so a field added later is saved too.
    [Fact]
    public void ACopyCarriesEveryFieldOfTheRecordAndOnlyItsDiscoveries()
    {
        var record = new PlayRecord();
        var properties = typeof(PlayRecord).GetProperties().Where(p => p.CanWrite).ToList();
        // Reflection fills each writable property, so a new one is covered without touching the
        // test. Numbers start at 2 and differ from one another, so a skipped or swapped field
        // shows. A property type that Convert cannot make from an int would throw here.
        for (var i = 0; i < properties.Count; i++)
        {
            var type = properties[i].PropertyType;
            properties[i].SetValue(record, type == typeof(bool) ? true : Convert.ChangeType(i + 2, type, System.Globalization.CultureInfo.InvariantCulture));
        }

        record.Discoveries.Add(new Discovery(Emoji.Steam, 12.25));
        var copy = new PlayRecord();
        // The copy starts with a discovery of its own, so CopyTo must replace the list and not add
        // to it.
        copy.Discoveries.Add(new Discovery(Emoji.Sun, 3));

        record.CopyTo(copy);

        Assert.All(properties, p => Assert.Equal(p.GetValue(record), p.GetValue(copy)));
        Assert.Equal(record.Discoveries, copy.Discoveries);
        // The lists must be separate objects, or a discovery made after the copy would appear in
        // it too.
        Assert.NotSame(record.Discoveries, copy.Discoveries);
    }

    /// <summary>
    /// A field that is missing or unusable takes its fresh value: 0 for numbers counted up, -1 for
    /// the level. A fraction is cut, 3.7 to 3, and 1e400, beyond the range of a double, reads as 0.
    /// An unknown emoji or a bare number in the list is dropped without refusing the rest.
    /// </summary>
    [Theory]
    [InlineData("{}", 0, 0, -1)]
    [InlineData("""{ "seconds": -5, "made": 3.7, "level": "two" }""", 0, 3, -1)]
    [InlineData("""{ "seconds": 1e400, "made": 2, "found": [{ "emoji": "NoSuchEmoji", "at": 3 }, { "emoji": "Steam" }, 7] }""", 0, 2, -1)]
    public void MissingOrOddFieldsReadAsAFreshRecordWould(string text, double seconds, int made, int level)
    {
        var record = PlayRecordJson.Read(text);

        Assert.Equal((seconds, made, level), (record.Seconds, record.MergesMade, record.Level));
        Assert.All(record.Discoveries, d => Assert.Equal(Emoji.Steam, d.Emoji));
    }

    /// <summary>
    /// Text that does not parse, or whose top is not an object, throws, while an empty object is
    /// accepted above. Callers can thus tell a damaged record from a sparse one.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("""{ "seconds": """)]
    public void TextThatIsNoRecordIsRefused(string text) =>
        Assert.Throws<InvalidDataException>(() => PlayRecordJson.Read(text));

    [Theory]
    [InlineData(new double[] { }, 0)]
    [InlineData(new double[] { 5 }, 1)]
    [InlineData(new double[] { 0, 100, 599, 600, 1300 }, 4)]
    [InlineData(new double[] { 0, 601, 1202 }, 1)]
    [InlineData(new double[] { 0, 700, 705, 710, 1300, 1305 }, 4)]
    public void TheBestTenMinutesCountEveryDiscoveryInsideTheWindow(double[] times, int most)
    {
        var record = new PlayRecord();
        record.Discoveries.AddRange(times.Select(t => new Discovery(Emoji.Fire, t)));

        // Both ends of the window count: 0 and 600 fit together, 0 and 601 do not. In the last row
        // the best window starts at 700 and holds 700, 705, 710 and 1300; 1305 is 605 seconds away
        // and falls out.
        Assert.Equal(most, record.MostDiscoveriesWithin(600));
    }

    [Fact]
    public void TheChartRisesToEveryDiscoveryByTheEndOfPlay()
    {
        var found = new List<Discovery> { new(Emoji.Fire, 0), new(Emoji.Water, 10), new(Emoji.Sky, 55), new(Emoji.Sun, 59.9) };

        // Sixty seconds in six columns make ten seconds each, and every column holds the total so
        // far. A find at exactly 10 belongs to the second column, and the last one takes in both
        // 55 and 59.9.
        Assert.Equal([1, 2, 2, 2, 2, 4], DiscoveryChart.Columns(found, 60, 6));
        // With no time played there is no width to divide; the columns then show the number found,
        // 0 or 1, all the way across.
        Assert.Equal([0, 0, 0], DiscoveryChart.Columns([], 0, 3));
        Assert.Equal([1, 1], DiscoveryChart.Columns([new(Emoji.Fire, 0)], 0, 2));
    }

    [Theory]
    [InlineData("en", 0, "0 s")]
    [InlineData("en", 59.9, "59 s")]
    [InlineData("en", 60, "1 min")]
    [InlineData("en", 3599, "59 min")]
    [InlineData("en", 3600 + 300, "1 h 05 min")]
    [InlineData("en", -3, "0 s")]
    [InlineData("ja", 7500, "2時間05分")]
    public void PlayTimeReadsInTheLargestWholeUnits(string language, double seconds, string text)
    {
        var words = Words.Of(new Engine(new EngineOptions()));
        words.Use(language);

        // Units are cut and not rounded, so 59.9 stays at 59 seconds, and a negative time reads as
        // 0. Minutes after an hour take two digits: 3900 seconds give 1 h 05 min.
        Assert.Equal(text, DiscoveryChart.Duration(seconds, words));
    }
}
