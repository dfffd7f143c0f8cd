/*
 * Plays the main scene through MainSceneDriver on a prepared store and checks what the achievement
 * tracker earns, saves and shows. Each test fills the store first, runs the scene for a moment,
 * and then merges or reads the tracker. Results are read from the tracker's event and facts, the
 * toast, and the text saved under AchievementTracker.Key.
 */
using Content;
using EmojiEras.Game.Tests.Scenes;
using Modes;

namespace EmojiEras.Game.Tests.Modes;

public sealed class AchievementTrackerTests : StaticsReset
{
    [Fact]
    public void TheFirstMergeIsEarnedSavedAndAnnounced()
    {
        var game = new MainSceneDriver(MainSceneDriver.StoreAt(0));
        game.Run(1.5f);
        var announced = new List<string>();
        // Subscribed after the start and before the merge, so the list holds only what the merge
        // itself earns.
        game.Single<AchievementTracker>().Earned += a => announced.Add(a.Id);

        game.Merge(Emoji.Fire, Emoji.Water);

        Assert.Equal(["first-merge"], announced);
        Assert.Contains("\"first-merge\"", game.Store.GetString(AchievementTracker.Key, ""), StringComparison.Ordinal);
        Assert.Equal("First Spark", game.Single<AchievementToast>()._name.Value);
    }

    [Fact]
    public void WhatAnOldStoreHadDoneIsAwardedQuietlyAtStart()
    {
        // With 12 levels done at the start, the target of 10 is already met and the target of 25
        // is not.
        var game = new MainSceneDriver(MainSceneDriver.StoreAt(12));
        game.Run(0.5f);
        var toast = game.Single<AchievementToast>();

        var tracker = game.Single<AchievementTracker>();
        Assert.True(tracker.IsEarned(Achievements.Find("levels-10")!));
        Assert.False(tracker.IsEarned(Achievements.Find("levels-25")!));
        // The award is made, yet no notice may show for something done in an earlier session.
        Assert.False(toast._notices.IsShowing);
        Assert.Equal(12, game.Store.GetInt("level"));
    }

    [Fact]
    public void AnIdThisVersionDoesNotKnowIsKeptWhenOthersAreEarned()
    {
        var store = MainSceneDriver.StoreAt(0);
        // Written before the driver is made, so the scene starts with an id that has no
        // achievement behind it.
        store.SetString(AchievementTracker.Key, """{ "from-a-newer-version": "2030-01-01" }""");
        var game = new MainSceneDriver(store);
        game.Run(1.5f);

        game.Merge(Emoji.Fire, Emoji.Water);

        var saved = game.Store.GetString(AchievementTracker.Key, "");
        // Saving only the ids found in Achievements would lose this one at the next award, so the
        // old entry and the new must both be there.
        Assert.Contains("from-a-newer-version", saved, StringComparison.Ordinal);
        Assert.Contains("first-merge", saved, StringComparison.Ordinal);
    }

    // The facts keep what they read from other stores between merges; a store changed since must show.
    [Fact]
    public void TheFactsFollowStarsDailiesAndEmojiThatChangedSinceTheyWereLastTaken()
    {
        var game = new MainSceneDriver(MainSceneDriver.StoreAt(0));
        game.Run(1.5f);
        var tracker = game.Single<AchievementTracker>();
        // Taken before the stores change, so that any values kept from this call are out of date
        // by the next one.
        var before = tracker.Facts();

        // These writes go straight to the stores and not through the tracker, which has to pick
        // them up by the merge below.
        StarStore.Keep(0, Stars.Most);
        var daily = DailyRecord.Load();
        daily.Solve(new DateOnly(2027, 1, 3), Stars.Most, 4);
        daily.Save();
        game.Merge(Emoji.Fire, Emoji.Water);
        var after = tracker.Facts();

        Assert.Equal((0, 0, 0, 0), (before.ThreeStarLevels, before.DailiesSolved, before.BestDailyStreak, before.MergesMade));
        Assert.Equal((1, 1, 1, 1), (after.ThreeStarLevels, after.DailiesSolved, after.BestDailyStreak, after.MergesMade));
        // Compared with the count before, since a new game may already have emoji open; the one
        // merge must add exactly one.
        Assert.Equal(before.Opened + 1, after.Opened);
    }
}
