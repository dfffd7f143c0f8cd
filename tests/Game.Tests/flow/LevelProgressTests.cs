/*
 * Checks that the level in progress survives a quit and that its saves are neither torn nor too
 * frequent. The restart tests use a real file: Launch opens a scene on it, Quit saves and closes
 * the store, and a second Launch on the same path must find the same level. The timing tests count
 * flushes on a store in memory while stepping the engine. The rest plant a saved state in the
 * store and check what the launch restores, drops or warns about.
 */
using System.Numerics;
using Content;
using EmojiEras.Game.Tests.Flow;
using EmojiEras.Platform.Storage;
using Items;
using SaveSaveSystem;
using static EmojiEras.Game.Tests.Flow.GameScene;

namespace EmojiEras.Game.Tests.Progress;

/// <summary>The level in progress kept across a quit: saved as it changes, put back by the next run.</summary>
public sealed class LevelProgressTests : StaticsReset, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-level-").FullName;

    /// <summary>
    /// Holds each store Launch opened, so that one left open by a test that failed before Quit is
    /// still closed.
    /// </summary>
    private readonly List<FilePreferences> _stores = [];

    private string StorePath => Path.Combine(_folder, FilePreferences.FileName);

    /// <summary>
    /// Naming IDisposable again on the class makes this the method xUnit calls, so the base
    /// clean-up runs only because it is called here. The stores are closed before the folder goes,
    /// as a background write could otherwise meet a deleted folder. Stores that Quit closed are
    /// disposed a second time.
    /// </summary>
    void IDisposable.Dispose()
    {
        base.Dispose();
        _stores.ForEach(store => store.Dispose());
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void ALevelInProgressComesBackInANewEngineFromARealFile()
    {
        // The first level has the goals Steam and Sun, so one creation of Steam leaves the
        // stickers at true, false. Steam also joins the level's three buttons, at the end.
        var first = Launch();
        Create(Emoji.Steam);
        Place(first, Emoji.Water, new Vector2(-120f, 40f));
        Place(first, Emoji.Sky, new Vector2(200f, -75f));
        var field = FreeItems(first);
        Quit(first);

        var second = Launch();

        Assert.Equal([true, false], second.Presenter.CurrentLevelPoints!.Stickers.Select(s => s.IsItShown));
        Assert.Equal([Emoji.Water, Emoji.Sky, Emoji.Fire, Emoji.Steam], second.Spawner.ButtonEmojis);
        Assert.Equal(field, FreeItems(second));
        Assert.Equal(1, second.Tutor.NumberOfStep);
        Assert.Equal(1, second.Iq.PlayerPoints);

        // Back as they were left, at full size, rather than growing in all at once.
        Assert.All(second.Spawner.GameZoneItems.Where(i => !i.IsButton), item => Assert.Equal(1f, item.Transform.LocalScale.X));
    }

    [Fact]
    public void AGoalReachedBeforeTheQuitPaysNoIqAgainAndTheOtherCompletesTheLevel()
    {
        // The first run pays 1 for Steam. In the second run Steam pays nothing and Sun pays 1,
        // giving 2 points and moving the stored level from 0 to 1.
        var first = Launch();
        Create(Emoji.Steam);
        Quit(first);

        var second = Launch();
        Create(Emoji.Steam);
        Create(Emoji.Sun);

        Assert.Equal(2, second.Iq.PlayerPoints);
        Assert.Equal(1, second.Preferences.GetInt("level"));
    }

    [Fact]
    public void ABeginnerWhoQuitBeforeTheFirstMergeGetsTheLessonAgainWithoutNewFireItems()
    {
        var first = Launch();
        var field = FreeItems(first);
        Quit(first);

        var second = Launch();
        // The hand is looked for only after 1.1 seconds of game time, while the field has to match
        // exactly what was left.
        second.Engine.Step(1.1f);

        Assert.Equal(field, FreeItems(second));
        Assert.True(second.Tutor.HandSequence is { IsActive: true });
    }

    // A kill may end the game after any flush; each flush must therefore hold a goal and the IQ it paid, or neither.
    [Fact]
    public void AGoalAndItsIqAreWrittenInOneFlushWhileThePointerIsStillHeld()
    {
        var store = new FlushLog();
        store.SetInt("restart", 2);
        var scene = new GameScene(store);

        scene.Engine.Pointer.Set(Vector2.Zero, wentDown: true, wentUp: false, held: true);
        Create(Emoji.Steam);
        scene.Engine.Step(0.02f);

        // Each recorded flush is a pair of IQ and reached goals. A pair such as (1, "") or (0,
        // "Steam") would mean that a kill at that moment loses a goal already paid or leaves one
        // unpaid.
        Assert.All(store.Flushed, flushed => Assert.Contains(flushed, new[] { (0, ""), (1, "Steam") }));
        Assert.Equal((1, "Steam"), store.Flushed[^1]);
    }

    [Fact]
    public void ChangesAreSavedAtMostFourTimesASecond()
    {
        var store = new MemoryPreferences();
        store.SetInt("restart", 2);
        var scene = new GameScene(store);
        // One full interval first lets the start-up changes be written, so the count taken next is
        // a steady baseline.
        scene.Engine.Step(LevelProgress.CheckInterval);
        var flushes = store.FlushCount;

        // Ten frames of 0.02 seconds make 0.2 seconds, which has to stay below CheckInterval for
        // no flush to fall inside the loop.
        for (var i = 0; i < 10; i++)
        {
            scene.Spawner.CreateNewItem(Emoji.Fire, true);
            scene.Engine.Step(0.02f);
        }

        Assert.Equal(flushes, store.FlushCount);
        scene.Engine.Step(LevelProgress.CheckInterval);
        Assert.Equal(flushes + 1, store.FlushCount);
        // All ten new items arrive in the single flush, beside one the field already held. The
        // interval after that changes nothing and so must not flush.
        Assert.Equal(11, LevelStateJson.Read(store.GetString("level-state"), []).Items.Count);
        scene.Engine.Step(LevelProgress.CheckInterval);
        Assert.Equal(flushes + 1, store.FlushCount);
    }

    [Fact]
    public void AFieldChangingUnderAHeldPointerIsSavedOnceItIsLetGo()
    {
        var scene = new GameScene(SavedAt(3));
        scene.Engine.Step(LevelProgress.CheckInterval);
        var flushes = scene.Store.FlushCount;

        scene.Engine.Pointer.Set(System.Numerics.Vector2.Zero, wentDown: true, wentUp: false, held: true);
        scene.Spawner.CreateNewItem(Emoji.Fire, true);
        // A whole interval passes with the pointer down, so only the held press can be what keeps
        // the changed field from being written.
        scene.Engine.Step(LevelProgress.CheckInterval);
        var whileHeld = scene.Store.FlushCount;
        scene.Engine.Pointer.Set(System.Numerics.Vector2.Zero, wentDown: false, wentUp: true, held: false);
        scene.Engine.Step(LevelProgress.CheckInterval);

        Assert.Equal((flushes, flushes + 1), (whileHeld, scene.Store.FlushCount));
    }

    [Fact]
    public void CompletingALevelSavesTheNextOneFreshInTheSameFlush()
    {
        var scene = new GameScene(SavedAt(3));
        scene.Spawner.CreateNewItem(Emoji.Fire, true);
        // Stores level 3 with an item on its field first, so that anything of it left over after
        // completion would show against the fresh state of level 4.
        scene.Progress.SaveNow();

        Create(Emoji.Rain);
        scene.Progress.SaveNow();

        Assert.Equal(LevelState.Fresh(4), LevelStateJson.Read(scene.Store.GetString("level-state"), []));
    }

    /// <summary>
    /// Each row gives a label for the failure message, the stored text and a part of the expected
    /// warning. The second text is cut off in the middle; the third has the right level, but as a
    /// string instead of a number.
    /// </summary>
    public static TheoryData<string, string, string> SavedStates => new()
    {
        { "another level's state", """{"level":2,"goals":["Cloud"],"buttons":[],"items":[],"tutorial":0}""", "belongs to level index 2, not 3" },
        { "broken text", """{"level":3,"goals":[""", "cannot be read" },
        { "a level that is not a number", """{"level":"3","goals":["Rain"],"buttons":[],"items":[],"tutorial":0}""", "cannot be read" },
    };

    [Fact]
    public void AnOldStoreWithoutTheKeyStartsTheLevelFreshWithoutAWord()
    {
        var store = SavedAt(3);

        var lines = StartFresh(store, "an old store without the key");

        Assert.Empty(lines);
        Assert.Empty(store.KeptAside);
    }

    [Theory]
    [MemberData(nameof(SavedStates))]
    public void AStateThatIsNotThisLevelsStartsItFreshWithOneWarningAndIsKeptAside(string fault, string text, string warning)
    {
        var store = SavedAt(3);
        store.SetString("level-state", text);

        var lines = StartFresh(store, fault);

        // Assert.Single fails on no line as well as on two, so it checks the "one warning" before
        // the wording is compared.
        Assert.Contains(warning, Assert.Single(lines), StringComparison.Ordinal);
        Assert.Equal(text, store.KeptAside["level-state"]);
    }

    // Launches on the store and checks the level came up as it starts: no goal reached, no free item.
    private static string[] StartFresh(MemoryPreferences store, string fault)
    {
        var log = new StringWriter();
        var scene = new GameScene(store, log: log);

        // The callers all start at level index 3, which has a single goal, so the first sticker
        // stands for them all.
        Assert.False(scene.Presenter.CurrentLevelPoints!.Stickers[0].IsItShown, fault);
        Assert.Empty(FreeItems(scene));
        return log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    [Fact]
    public void UnknownEmojiAndBadItemsInASavedStateAreLeftOutAndTheRestComesBackCompletingALevelWhoseGoalsWereAllReached()
    {
        var store = SavedAt(3);
        var log = new StringWriter();
        // Griffin and Kraken are no known emoji, and 1e308 fits a double but is beyond the range
        // of a float, so the third item has no usable place. Rain is the level's only goal, so
        // restoring it completes the level during the launch and the stored level becomes 4.
        const string text = """{"level":3,"goals":["Rain"],"buttons":["Griffin","Steam"],"items":[{"emoji":"Kraken","x":0,"y":0},{"emoji":"Fire","x":10,"y":20},{"emoji":"Sky","x":1e308,"y":0}],"tutorial":0}""";
        store.SetString("level-state", text);

        var scene = new GameScene(store, log: log);

        Assert.Equal(Emoji.Steam, scene.Spawner.ButtonEmojis[^1]);
        Assert.Equal([(Emoji.Fire, 10f, 20f)], FreeItems(scene));
        Assert.Contains("(Griffin, Kraken, item 3 lies at no place)", Assert.Single(log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)), StringComparison.Ordinal);
        Assert.Equal(text, store.KeptAside["level-state"]);
        Assert.Equal(4, scene.Preferences.GetInt("level"));
    }

    /// <summary>
    /// Stands in for a new process: statics are cleared so the earlier scene hears nothing more,
    /// and the same file is opened again. "restart" is written only when missing, so a second
    /// launch leaves the saved values alone. Call Quit on the earlier scene first.
    /// </summary>
    private GameScene Launch()
    {
        ResetAll();
        var store = new FilePreferences(StorePath, warn: null, writeInBackground: true);
        _stores.Add(store);
        if (!store.HasKey("restart"))
        {
            store.SetInt("restart", 2);
        }

        return new GameScene(store);
    }

    // What the desktop does on its way out: save what changed, then drain the writer.
    private static void Quit(GameScene scene)
    {
        // The global:: prefix is needed because Scenes alone would be looked up in
        // EmojiEras.Game.Tests first, where a namespace of that name exists.
        global::Scenes.GameScenes.SaveProgress(scene.Engine);
        ((FilePreferences)scene.Preferences).Dispose();
    }

    /// <summary>
    /// The position is given in the game zone's own units and turned into a world position, the
    /// reverse of what At does when it reads an item back.
    /// </summary>
    private static void Place(GameScene scene, Emoji emoji, Vector2 local)
    {
        scene.Spawner.CreateNewItem(emoji, true);
        scene.Spawner.NewItem!.Transform.Position = scene.GameZone.TransformPoint(new Vector3(local, 0f));
    }

    // Where each free item lies in the game zone, to the hundredth of a canvas unit.
    private static List<(Emoji, float, float)> FreeItems(GameScene scene) =>
        [.. scene.Spawner.GameZoneItems.Where(i => !i.IsButton && !i.IsLeaving).Select(i => At(scene, i))];

    private static (Emoji, float, float) At(GameScene scene, Item item)
    {
        var local = scene.GameZone.InverseTransformPoint(item.Transform.Position);
        return (item.Emoji, MathF.Round(local.X, 2), MathF.Round(local.Y, 2));
    }
}
