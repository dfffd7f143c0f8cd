/*
 * Checks how play turns into a saved record. Some tests run the game, merge or let time pass, and
 * read the record from the store; others take the running recorder and call Follow with level
 * numbers, setting failures or hints by hand between the calls. Follow compares the new level with
 * the one in the record, so the order of calls decides what is counted.
 */
using System.Numerics;
using Content;
using EmojiEras.Game.Tests.Scenes;
using EmojiEras.Platform;
using EmojiEras.Platform.Storage;
using Modes;
using SaveSaveSystem;
using Scenes;

namespace EmojiEras.Game.Tests.Modes;

public sealed class PlayRecorderTests : StaticsReset
{
    [Fact]
    public void MergesFailedDropsAndDiscoveriesAreRecordedUnderTheirOwnKeyBesideTheOldOnes()
    {
        var game = new MainSceneDriver(MainSceneDriver.StoreAt(0));
        game.Run(1.5f);
        var emojiBefore = game.Store.GetString("emoji", "");

        game.Merge(Emoji.Fire, Emoji.Water);
        // A pair without a recipe makes the second drop a failed one: two merges tried, one made.
        var (dropped, target) = NoRecipePair(game);
        game.Merge(dropped, target);
        game.Run(0.5f);

        var record = PlayRecordJson.Read(game.Store.GetString(PlayRecorder.Key, ""));
        Assert.Equal((1, 2), (record.MergesMade, record.MergesTried));
        Assert.Equal(Emoji.Steam, Assert.Single(record.Discoveries).Emoji);
        // The game had run for 1.5 seconds before the first merge, so the discovery cannot be
        // earlier, nor later than the time recorded in all.
        Assert.InRange(record.Discoveries[0].Seconds, 1.5, record.Seconds);
        Assert.Equal(0, game.Store.GetInt("level"));
        Assert.Contains("Steam", game.Store.GetString("emoji", ""), StringComparison.Ordinal);
        Assert.NotEqual(emojiBefore, game.Store.GetString("emoji", ""));
    }

    [Fact]
    public void TimePlayedIsKeptAcrossARelaunch()
    {
        var store = MainSceneDriver.StoreAt(2);
        var first = new MainSceneDriver(store);
        first.Run(PlayRecorder.SaveInterval + 1f);
        GameScenes.SaveProgress(first.Engine);
        // Clears what the first run left in statics, so the second can learn the earlier time only
        // from the store, as after a real restart.
        ResetAll();

        var again = new MainSceneDriver(store);
        again.Run(0.5f);
        GameScenes.SaveProgress(again.Engine);

        // The two runs last the interval plus 1.5 seconds together. The lower bound leaves 0.3
        // seconds for time not counted; losing the first run's time would fall far below it.
        Assert.InRange(PlayRecordJson.Read(store.GetString(PlayRecorder.Key, "")).Seconds, PlayRecorder.SaveInterval + 1.2, PlayRecorder.SaveInterval + 1.5);
    }

    [Fact]
    public void AnUnreadableRecordIsSetAsideWithOneWarningAndPlayGoesOn()
    {
        var lines = new List<string>();
        var store = MainSceneDriver.StoreAt(0);
        // Put in before the engine starts, so the recorder meets the damaged text on its first
        // read.
        store.SetString(PlayRecorder.Key, "{ broken");
        var engine = new Engine(new EngineOptions { Preferences = store, Log = lines.Add, RethrowErrors = true });
        GameScenes.Start(engine);
        for (var i = 0; i < 30; i++)
        {
            engine.Step(MainSceneDriver.Frame);
        }

        Assert.Single(lines, l => l.StartsWith("warning: the record of play cannot be read", StringComparison.Ordinal));
        Assert.Equal(0, engine.FindAll<PlayRecorder>().Single().Record.MergesMade);
    }

    /// <summary>
    /// Only a step to the very next level without a failure counts: 3 to 4 does, while a jump from
    /// 3 to 6 or staying on 3 does not.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 4, 1)]
    [InlineData(3, 2, 4, 0)]
    [InlineData(3, 0, 6, 0)]
    [InlineData(3, 0, 3, 0)]
    public void ALevelLeftForTheNextWithoutAFailedTryIsFlawless(int level, int failures, int next, int flawless)
    {
        var recorder = Recorder(out _);
        recorder.Follow(level);
        // Set after the first Follow, so that the failures belong to the level about to be left.
        recorder.Record.FailuresInLevel = failures;

        recorder.Follow(next);

        Assert.Equal(flawless, recorder.Record.FlawlessLevels);
    }

    [Theory]
    [InlineData(true, 0, 1)]
    [InlineData(true, 1, 0)]
    [InlineData(false, 0, 0)]
    public void AnEraPlayedFromItsFirstLevelWithoutAHintCountsOnceItIsLeft(bool fromStart, int hints, int erasWithoutHint)
    {
        var recorder = Recorder(out var eras);
        // The upper end of the era's range is exclusive here: the level before it is the era's
        // last, and the one after that opens the second era.
        var lastOfFirst = eras[0].Levels.Y - 1;
        recorder.Follow(fromStart ? 0 : 1);
        // Levels are followed one by one up to the era's end. Beginning at 1 instead of 0 is what
        // makes the era one not played from its start.
        for (var index = fromStart ? 1 : 2; index <= lastOfFirst; index++)
        {
            recorder.Follow(index);
        }

        recorder.Record.HintsInEra = hints;
        recorder.Follow(lastOfFirst + 1);

        Assert.Equal(erasWithoutHint, recorder.Record.ErasWithoutHint);
        // Entering the second era at its first level starts its count afresh in each case, whether
        // or not the first era was counted.
        Assert.Equal((1, true, 0), (recorder.Record.Era, recorder.Record.EraFromStart, recorder.Record.HintsInEra));
    }

    private static PlayRecorder Recorder(out List<LevelName> eras)
    {
        var game = new MainSceneDriver(MainSceneDriver.StoreAt(0));
        game.Run(0.1f);
        eras = game.Content.Levels.GetLevelAgeName();
        var recorder = game.Single<PlayRecorder>();
        // The started game has already put its own level in the record; -1, the value of a fresh
        // record, makes the test's first Follow the beginning.
        recorder.Record.Level = -1;
        return recorder;
    }

    // Two of the level's buttons that no rule joins, whatever the content holds.
    private static (Emoji Dropped, Emoji Target) NoRecipePair(MainSceneDriver game)
    {
        // Pairs are tried in both orders, and an emoji may be paired with itself. First throws if
        // each pair has a rule, so a test never goes on with a pair that merges.
        var buttons = game.Panel.ItemsOnPanel.Select(item => item.Emoji).Distinct().ToList();
        return buttons.SelectMany(a => buttons.Select(b => (a, b))).First(pair => !game.Content.RulesOfMerge.CheckRule(pair.a, pair.b));
    }
}
