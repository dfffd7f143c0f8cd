/*
 * Checks how a count of merges turns into one to three stars, and how StarStore keeps the best
 * stars for each key. The store tests hand an in-memory store to DataPrefs.Use first, because
 * StarStore works through it.
 */
using Modes;

namespace EmojiEras.Game.Tests.Modes;

public sealed class StarsTests : StaticsReset
{
    /// <summary>
    /// The rows fit cuts at fewest + 1 and at twice that: for 3, three stars last to 4 and two to
    /// 8; for 0, to 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 3)]
    [InlineData(4, 3, 3)]
    [InlineData(5, 3, 2)]
    [InlineData(8, 3, 2)]
    [InlineData(9, 3, 1)]
    [InlineData(40, 3, 1)]
    [InlineData(0, 0, 3)]
    [InlineData(1, 0, 3)]
    [InlineData(2, 0, 2)]
    [InlineData(3, 0, 1)]
    public void StarsAreMeasuredAgainstTheFewestMergesWithOneToSpare(int tried, int fewest, int stars) =>
        Assert.Equal(stars, Stars.For(tried, fewest));

    [Fact]
    public void OnlyABetterResultReplacesTheKeptOne()
    {
        var store = new EmojiEras.Platform.Storage.MemoryPreferences();
        SaveSaveSystem.DataPrefs.Use(store, new EmojiEras.Platform.AssetRegistry());

        Assert.True(StarStore.Keep(4, 2));
        Assert.False(StarStore.Keep(4, 1));
        Assert.False(StarStore.Keep(4, 2));
        Assert.True(StarStore.Keep(4, 3));
        Assert.True(StarStore.Keep(0, 1));

        Assert.Equal(new Dictionary<int, int> { [0] = 1, [4] = 3 }, StarStore.All());
    }

    /// <summary>
    /// Keys "x" and "-1" and the text value are dropped, 9 comes down to 3, and an array or broken
    /// JSON gives an empty result instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("""{ "0": 3, "x": 2, "-1": 2, "5": 9, "6": "two" }""", "0:3 5:3")]
    [InlineData("[1, 2]", "")]
    [InlineData("{ broken", "")]
    public void KeptStarsReadWhatMakesSenseAndNothingElse(string text, string expected)
    {
        var store = new EmojiEras.Platform.Storage.MemoryPreferences();
        store.SetString(StarStore.Key, text);
        SaveSaveSystem.DataPrefs.Use(store, new EmojiEras.Platform.AssetRegistry());

        Assert.Equal(expected, string.Join(" ", StarStore.All().OrderBy(p => p.Key).Select(p => $"{p.Key}:{p.Value}")));
    }
}
