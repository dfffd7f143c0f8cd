/*
 * Checks how the level presenter builds a level, counts its goals, completes it and moves on to
 * the next. Each test starts a GameScene at a saved index, raises emoji-created events or skips
 * the level, and reads the goals, points, buttons, store and recorded calls. Completion saves the
 * next index at once, but the next level is built when the next-level event is raised. The
 * expected goals come from GameScene.LevelsOfTest, so a change to that list changes these tests.
 */
using Content;
using EmojiEras.Platform.Storage;
using static EmojiEras.Game.Tests.Flow.GameScene;

namespace EmojiEras.Game.Tests.Flow;

public class LevelPresenterTests : StaticsReset
{
    [Fact]
    public void AFirstRunBuildsTheFirstLevelAndStartsTheTutorial()
    {
        var scene = new GameScene(new MemoryPreferences());

        Assert.Equal([Emoji.Water, Emoji.Sky, Emoji.Fire], scene.Spawner.ButtonEmojis);
        Assert.Same(scene.Container, scene.Presenter.CurrentLevelPoints!.Transform.Parent);
        Assert.Equal(new Sprite("meadow"), scene.View.Background);
        Assert.Equal([Emoji.Steam, Emoji.Sun], scene.View.Goals.Select(g => g.Emoji));
        // Cloud is not a goal of this level, so the raise moves the tutorial to step 1 and leaves
        // the goals alone.
        Create(Emoji.Cloud);
        Assert.Equal(1, scene.Tutor.NumberOfStep);
    }

    [Fact]
    public void ARunResumingAtTheFourthLevelStartsNoTutorial()
    {
        var scene = new GameScene(SavedAt(3));

        Create(Emoji.Cloud);

        Assert.Equal([Emoji.Rain], scene.Goals);
        Assert.Equal(0, scene.Tutor.NumberOfStep);
    }

    [Fact]
    public void AReachedGoalCountsOnceButItsEmojiStillGetsItsButton()
    {
        var scene = new GameScene(new MemoryPreferences());

        Create(Emoji.Steam);
        // The second Steam finds its sticker already shown: the points stay at 1 and the Sun
        // sticker stays hidden. The spawner also ends up with one Steam button, though Steam was
        // created twice and the level lists it twice as available.
        Create(Emoji.Steam);

        Assert.Equal(1, scene.Iq.PlayerPoints);
        Assert.True(scene.Presenter.CurrentLevelPoints!.Stickers[0].IsItShown);
        Assert.False(scene.Presenter.CurrentLevelPoints.Stickers[1].IsItShown);
        Assert.Equal([Emoji.Water, Emoji.Sky, Emoji.Fire, Emoji.Steam], scene.Spawner.ButtonEmojis);
        Assert.Empty(scene.Calls);
    }

    [Fact]
    public void CompletingSavesTheNextLevelBeforeThePanelAndReportsOldThenNewIndex()
    {
        var scene = new GameScene(new MemoryPreferences());

        Create(Emoji.Steam);
        Create(Emoji.Sun);

        // The pause entry holds the level read from the store during the pause, so "level 1"
        // proves that the save came first.
        Assert.Equal(["Completed 0", "Started 1", "pause with level 1"], scene.Calls);
        Assert.Equal(1, scene.Store.GetInt("level"));
    }

    [Fact]
    public void ClosingThePanelBuildsTheNextLevelWithItsButtons()
    {
        var scene = new GameScene(new MemoryPreferences());
        var finished = scene.Presenter.CurrentLevelPoints!;
        scene.Presenter.SkipLevel();
        // Two steps of 1.5 seconds carry the completion sequence past its end before the next
        // level is asked for.
        scene.Engine.Step(1.5f);
        scene.Engine.Step(1.5f);

        EventBus.RaiseNextLevel();
        scene.Engine.Step(0);

        Assert.True(finished.SceneObject.IsDestroyed);
        Assert.Equal([Emoji.Cloud], scene.Goals);
        Assert.Equal([Emoji.Cloud], scene.View.Goals.Select(g => g.Emoji));
        Assert.Equal([Emoji.Steam, Emoji.Sky], scene.Spawner.ButtonEmojis);
    }

    [Fact]
    public void OfTwoStickersOfOneEmojiOnlyTheFirstCanBeReached()
    {
        var scene = new GameScene(SavedAt(4));

        Create(Emoji.Steam);
        // Matches the first Steam sticker again, not the second, so the level stays open with one
        // point. Skipping is what moves the index from 4 to 5.
        Create(Emoji.Steam);

        Assert.Equal(1, scene.Iq.PlayerPoints);
        Assert.Empty(scene.Calls);
        scene.Presenter.SkipLevel();
        Assert.Equal(5, scene.Store.GetInt("level"));
    }

    [Fact]
    public void SkippingTwiceAdvancesTheSavedIndexByTwo()
    {
        var scene = new GameScene(SavedAt(1));

        scene.Presenter.SkipLevel();
        // No next-level event comes between the two skips, yet the second one works from the index
        // the first one saved: 1, then 2, then 3.
        scene.Presenter.SkipLevel();

        Assert.Equal(3, scene.Store.GetInt("level"));
        Assert.Equal(["Completed 1", "Started 2", "pause with level 2", "Completed 2", "Started 3", "pause with level 3"], scene.Calls);
    }

    [Fact]
    public void ALevelWithoutStickersCompletesOnTheFirstEmojiCreated()
    {
        var scene = new GameScene(SavedAt(2));

        // With no stickers there is no goal left to reach, so even Wind, which no test level asks
        // for, completes it.
        Create(Emoji.Wind);

        Assert.Equal(3, scene.Store.GetInt("level"));
    }

    [Fact]
    public void IqPointsStopAtTheCap()
    {
        var store = SavedAt(0);
        // 231 plus 5 would be 236, but the total is cut to 233, and the second goal adds nothing
        // more.
        store.SetInt("iq", 231);
        var scene = new GameScene(store, addPoint: 5);

        Create(Emoji.Steam);
        Assert.Equal(233, scene.Iq.PlayerPoints);
        Create(Emoji.Sun);
        Assert.Equal(233, scene.Iq.PlayerPoints);
    }

    [Fact]
    public void TheCompletionSequenceSoundsTheWinAndEmptiesTheGoals()
    {
        var scene = new GameScene(new MemoryPreferences());
        var wins = 0;
        EventBus.SoundWin += () => wins++;

        scene.Presenter.SkipLevel();
        scene.Engine.Step(1.5f);
        // After 1.5 seconds the win has sounded once and both goals are still listed; they are
        // gone one second later.
        Assert.Equal((1, 2), (wins, scene.View.Goals.Count));
        scene.Engine.Step(1f);

        Assert.Empty(scene.View.Goals);
    }
}
