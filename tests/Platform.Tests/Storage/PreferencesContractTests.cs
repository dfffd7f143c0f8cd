/*
 * Runs the same assertions against the in-memory and the file-backed store, so that callers of
 * IPreferences can rely on either. Each theory receives a kind from Stores, and Create turns it
 * into an empty store. The file store lives in a temporary folder that Dispose removes after each
 * case, since xUnit builds a new instance of the class per case.
 */
using EmojiEras.Platform.Storage;

namespace EmojiEras.Platform.Tests.Storage;

/// <summary>What every store does with its values, whether it keeps them in a file or in memory.</summary>
public sealed class PreferencesContractTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public static TheoryData<string> Stores => ["memory", "file"];

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(Stores))]
    public void MissingKeysReadAsTheGivenDefaults(string kind)
    {
        IPreferences store = Create(kind);

        Assert.False(store.HasKey("level"));
        Assert.Equal(0, store.GetInt("level"));
        Assert.Equal(7, store.GetInt("level", 7));
        Assert.Equal("", store.GetString("emoji"));
        Assert.Equal("none", store.GetString("emoji", "none"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void SettingAKeyOfTheOtherTypeMovesIt(string kind)
    {
        IPreferences store = Create(kind);

        store.SetInt("key", 5);
        // A key holds one value of one type: writing the string drops the 5, so the integer read
        // below falls back to -1.
        store.SetString("key", "five");

        Assert.True(store.HasKey("key"));
        Assert.Equal(-1, store.GetInt("key", -1));
        Assert.Equal("five", store.GetString("key"));

        store.SetInt("key", 6);

        Assert.Equal(6, store.GetInt("key"));
        Assert.Equal("fallback", store.GetString("key", "fallback"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void DeleteAllRemovesEveryKeyOfBothTypes(string kind)
    {
        IPreferences store = Create(kind);
        store.SetInt("level", 3);
        store.SetString("emoji", "<x/>");

        store.DeleteAll();

        Assert.False(store.HasKey("level"));
        Assert.False(store.HasKey("emoji"));
        Assert.Equal(9, store.GetInt("level", 9));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void TextThatCannotBeSavedIsRefusedAndTheOldValueKept(string kind)
    {
        IPreferences store = Create(kind);
        store.SetString("emoji", "kept");

        // A high surrogate followed by a space is not valid UTF-16, nor is the lone low surrogate
        // used as a key below. Both must throw before anything is stored.
        Assert.Throws<ArgumentException>(() => store.SetString("emoji", "broken \uD83D pair"));
        Assert.Throws<ArgumentException>(() => store.SetInt("\uDC00", 1));

        Assert.Equal("kept", store.GetString("emoji"));
        Assert.False(store.HasKey("\uDC00"));
    }

    [Fact]
    public void MemoryStoreCountsFlushes()
    {
        var store = new MemoryPreferences();

        store.Flush();
        store.Flush();

        Assert.Equal(2, store.FlushCount);
    }

    /// <summary>
    /// Any kind but "memory" gives the file store, whose warnings are discarded because no test
    /// here reads them.
    /// </summary>
    private IPreferences Create(string kind) =>
        kind == "memory" ? new MemoryPreferences() : new FilePreferences(_folder.StorePath, _ => { });
}
