/*
 * Checks the captures of a level in progress: what a store writes for one, when the pool may lend
 * it again, and when two are equal. A capture is taken from the pool, filled with CopyFrom and
 * handed to a store, which turns it into text; Hold and Release count its users meanwhile. The
 * pool must not lend a capture still in use, or a pending write would store another moment's
 * level.
 */
using Content;
using EmojiEras.Platform.Storage;
using SaveSaveSystem;

namespace EmojiEras.Game.Tests.Progress;

/// <summary>A captured level kept by the store as text, and the pool that lends the captures out.</summary>
public sealed class LevelSnapshotTests
{
    /// <summary>
    /// Two of the items are awkward on purpose: Water at NaN, which JSON has no number for, and Sky
    /// far outside the field.
    /// </summary>
    private static readonly LevelState State = new(
        5, [Emoji.Steam, Emoji.Sun], [Emoji.Sky],
        [new SavedItem(Emoji.Fire, 12.5f, -40f), new SavedItem(Emoji.Water, float.NaN, 0f), new SavedItem(Emoji.Sky, 3e38f, -1e30f)], 2);

    // The bytes a background store writes for a capture are those it wrote for the state's own text, so
    // stores written either way read alike.
    [Fact]
    public void ACaptureIsStoredAsTheTextOfItsStateAndReadsBackAsIt()
    {
        var snapshot = Pool().Take();
        snapshot.CopyFrom(State);
        var folder = Directory.CreateTempSubdirectory("emoji-eras-snapshot-").FullName;
        try
        {
            var path = Path.Combine(folder, FilePreferences.FileName);
            using (var store = new FilePreferences(path, warn: null, writeInBackground: true))
            {
                // The store is given the capture and not a string, so the text is made by the
                // store's write.
                store.SetText(DataPrefs.LevelStateKey, snapshot);
                store.Flush();
            }

            var text = new FilePreferences(path).GetString(DataPrefs.LevelStateKey);
            Assert.Equal(LevelStateJson.Write(State), text);
            // Read is compared with Read and not with State, because writing drops the item at NaN
            // and pulls the far one in to the edge.
            Assert.Equal(LevelStateJson.Read(LevelStateJson.Write(State), []), LevelStateJson.Read(text, []));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ASnapshotIsLentAgainOnlyOnceItsLastHolderLetsGo()
    {
        var pool = Pool();
        var saved = pool.Take();
        saved.CopyFrom(State);
        // Take counts as the first hold and this as the second, so the single Release below leaves
        // one holder.
        saved.Hold();
        saved.Release();

        var next = pool.Take();
        Assert.NotSame(saved, next);
        next.Release();
        // A capture with no holder left is lent again instead of a new one being made.
        Assert.Same(next, pool.Take());

        // The second Release matches the two holds, and from here the pool may lend it.
        saved.Release();
        Assert.Same(saved, pool.Take());
    }

    /// <summary>
    /// Looked up by name because an attribute such as InlineData cannot carry a delegate. Each
    /// entry alters one part of the capture; the item moves from 12.5 to 12.51, so even a hundredth
    /// must count as a change.
    /// </summary>
    private static readonly Dictionary<string, Action<LevelSnapshot>> Changes = new()
    {
        ["the level"] = s => s.Level++,
        ["a goal"] = s => s.Goals.RemoveAt(1),
        ["a button"] = s => s.Buttons.Add(Emoji.Fire),
        ["an item a hundredth over"] = s => s.Items[0] = s.Items[0] with { X = 12.51f },
        ["the items' order"] = s => s.Items.Reverse(),
        ["the tutorial"] = s => s.TutorialStep++,
    };

    [Theory]
    [InlineData("the level")]
    [InlineData("a goal")]
    [InlineData("a button")]
    [InlineData("an item a hundredth over")]
    [InlineData("the items' order")]
    [InlineData("the tutorial")]
    public void AnyChangeMakesTwoCapturesDiffer(string change)
    {
        var pool = Pool();
        var (first, second) = (pool.Take(), pool.Take());
        first.CopyFrom(State);
        second.CopyFrom(State);
        // Both hold the item at NaN and must still match, although NaN == NaN is false in C#.
        Assert.True(first.Matches(second));

        Changes[change](second);

        Assert.False(first.Matches(second), change);
    }

    /// <summary>
    /// The factory hands each snapshot the pool that made it, which is where its last Release makes
    /// it available again.
    /// </summary>
    private static SnapshotPool<LevelSnapshot> Pool() => new(pool => new LevelSnapshot(pool));
}
