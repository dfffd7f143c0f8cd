/*
 * Tests how FilePreferences treats a DeferredText: when it writes the text, on which thread, and
 * when it lets go of it. CountedText counts the releases and notes the writing threads. To catch a
 * write in the middle, a test blocks the background writer in BeforeReplace with two events:
 * _writing says it has arrived, and _release lets it go on.
 */
using EmojiEras.Platform.Storage;

namespace EmojiEras.Platform.Tests.Storage;

/// <summary>Values whose text the store makes only when it writes them, and hands back once no write needs them.</summary>
public sealed class DeferredTextStoreTests : IDisposable
{
    private const string Key = "level-state";
    /// <summary>
    /// Holds quotes, backslashes, an accented letter and a tab, which would show any mistake in
    /// escaping or encoding.
    /// </summary>
    private const string Json = """{"emoji":"Étoile \"du\" nord","tab":"	"}""";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly TempFolder _folder = new();
    private readonly ManualResetEventSlim _writing = new();
    private readonly ManualResetEventSlim _release = new();

    public void Dispose()
    {
        // Set first, so that a writer still waiting can go on before its folder is removed.
        _release.Set();
        _folder.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATextIsWrittenAsTheStringItIsAndReadsBackAsOne(bool inBackground)
    {
        var text = new CountedText(Json);
        using (var store = new FilePreferences(_folder.StorePath, warn: null, inBackground))
        {
            store.SetText(Key, text);
            Assert.Equal(Json, store.GetString(Key));
            // Drops any thread noted by the read above, so that Single below speaks for the flush
            // alone.
            text.WriterThreads.Clear();
            store.Flush();
        }

        Assert.Equal(Json, new FilePreferences(_folder.StorePath).GetString(Key));
        // The writing thread must differ from this one with the background writer and be this one
        // without it.
        Assert.Equal(inBackground, text.WriterThreads.Single() != Environment.CurrentManagedThreadId);
    }

    // While the writer is busy with the first, a second is handed over and a third takes its place: the
    // second is let go at once, the first only when its write ends, the third when its key is set again.
    [Fact]
    public void ATextIsLetGoOnlyWhenNoWriteCanStillNeedIt()
    {
        using var store = new FilePreferences(_folder.StorePath, warn: null, writeInBackground: true);
        store.BeforeReplace = () =>
        {
            _writing.Set();
            _release.Wait(Patience);
        };
        var (first, second, third) = (new CountedText("1"), new CountedText("2"), new CountedText("3"));
        store.SetText(Key, first);
        store.Flush();
        // The writer must hold the first text before the second arrives; otherwise the second
        // could replace it before any write began.
        Assert.True(_writing.Wait(Patience), "the first write never started");

        store.SetText(Key, second);
        store.Flush();
        store.SetText(Key, third);
        store.Flush();
        Assert.Equal((0, 1, 0), (first.Releases, second.Releases, third.Releases));
        Assert.True(first.IsHeld);

        _release.Set();
        store.Drain();
        Assert.Equal((1, 1, 0), (first.Releases, second.Releases, third.Releases));
        Assert.Equal("3", new FilePreferences(_folder.StorePath).GetString(Key));

        // The third text is already on disk and only the store still holds it, so setting the key
        // releases it without a flush.
        store.SetInt(Key, 4);
        Assert.Equal((1, 1, 1), (first.Releases, second.Releases, third.Releases));
        Assert.Empty(second.WriterThreads);
    }

    public static TheoryData<string, Action<IPreferences>> SetAgain => new()
    {
        { "an integer", store => store.SetInt(Key, 1) },
        { "a string", store => store.SetString(Key, "{}") },
        { "another text", store => store.SetText(Key, new CountedText("{}")) },
        { "everything deleted", store => store.DeleteAll() },
    };

    [Theory]
    [MemberData(nameof(SetAgain))]
    public void AKeySetAgainLetsGoOfItsTextOnce(string how, Action<IPreferences> setAgain)
    {
        using var store = new FilePreferences(_folder.StorePath);
        var text = new CountedText(Json);
        store.SetText(Key, text);
        // Setting the same text twice must neither release it early nor make the store release it
        // twice later.
        store.SetText(Key, text);
        store.Flush();

        setAgain(store);
        store.Flush();

        Assert.True(text.Releases == 1 && !text.IsHeld, $"set again with {how}: let go {text.Releases} times");
    }
}
