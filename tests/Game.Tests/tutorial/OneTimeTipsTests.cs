/*
 * Starts the real main scene from a store saved at a chosen level and checks which one-time tips
 * come up, in what order, and what the store remembers of them. The tests seed a
 * MemoryPreferences, build the scene through Start, then raise EventBus events or drive the map,
 * and read the notices, the tip text and the entry under ShownKey. That entry is a comma-separated
 * list of tip names, and it is what links two scenes that share a store.
 */
using Content;
using EmojiEras.Game.Tests.Scenes;
using EmojiEras.Platform.Storage;
using Tutors;

namespace EmojiEras.Game.Tests.Tutorial;

/// <summary>The one-time tips in the real main scene.</summary>
public sealed class OneTimeTipsTests : StaticsReset
{
    [Fact]
    public void TheSecondLevelIntroducesTheHintOnceEver()
    {
        var store = MainSceneDriver.StoreAt(1);
        var game = Start(store);
        var tips = game.Single<OneTimeTips>();

        Assert.True(tips._notices.IsShowing);
        Assert.Equal("Stuck? The bulb shows a recipe", tips._text.Value);
        Assert.Equal("hint", store.GetString(OneTimeTips.ShownKey, ""));
        var hint = game.Single<MergeHelpers.HintTimer>();
        Assert.True(Math.Abs(tips._notices._shownAt.Y - ((EmojiEras.Platform.UI.RectTransform)hint.Transform).AnchoredPosition.Y) < 1f, "the tip stands level with the hint button");

        // The statics are reset but the store is kept, so the second scene can know of the first
        // showing through ShownKey alone.
        ResetAll();
        var again = Start(store);

        Assert.False(again.Single<OneTimeTips>()._notices.IsShowing);
    }

    [Fact]
    public void TheHintsTipHeldUnderTheMapIsTakenBackWhenTheWorkshopOpensAndOfferedAgainLater()
    {
        var store = MainSceneDriver.StoreAt(12);
        store.SetString("emoji", "<?xml version=\"1.0\" encoding=\"utf-16\"?><PlayerStats><StartEmojis><Emoji>Fire</Emoji><Emoji>Water</Emoji></StartEmojis></PlayerStats>");
        var game = Start(store);
        var tips = game.Single<OneTimeTips>();
        Assert.True(tips._notices.IsShowing);
        var map = game.Single<global::Modes.LevelMap>();
        map._sheet.Show();
        game.Run(0.5f);

        map.OpenWorkshop();
        game.Run(1f);

        Assert.True(game.Single<global::Modes.Workshop>().IsOpen);
        // HoldsOne is asked as well as the card's state, since a tip could be off screen and still
        // be held for later.
        Assert.False(tips._notices.HoldsOne);
        Assert.False(tips._notices._card.SceneObject.ActiveSelf);
        // A tip taken back must not count as shown. Were "hint" still in the store here, the
        // second offer below could not come.
        Assert.Equal("", store.GetString(OneTimeTips.ShownKey, ""));

        game.Single<global::Modes.ReplaySession>().Leave();
        EventBus.RaiseNextLevel();
        game.Run(0.5f);
        Assert.True(tips._notices.IsShowing);
        Assert.Equal("hint", store.GetString(OneTimeTips.ShownKey, ""));
    }

    [Fact]
    public void ADiscoveryThenAFullBoardBringTheBookTheBinAndTheResetInTurn()
    {
        var store = MainSceneDriver.StoreAt(1);
        // With the hint already on record, the book is the first tip this scene can show.
        store.SetString(OneTimeTips.ShownKey, "hint");
        var game = Start(store);
        var tips = game.Single<OneTimeTips>();

        EventBus.RaiseEmojiCreated(Emoji.Sky, Emoji.Sky, Emoji.Wind);
        Assert.Equal("Every emoji you find is in the book", tips._text.Value);

        for (var i = 0; i < 7; i++)
        {
            game.Spawner.CreateNewItem(Emoji.Fire, true);
        }

        EventBus.RaiseMouseUp();
        // The book is on show while the bin and the reset wait, yet the store below already names
        // them: a tip is recorded when it is queued, not when its turn comes.
        Assert.Equal(2, tips._notices.Waiting);
        Assert.Equal(["hint", "book", "bin", "reset"], store.GetString(OneTimeTips.ShownKey, "").Split(','));

        // Just over four seconds outlasts the book's turn, so the next tip in the queue takes its
        // place.
        game.Run(4.1f);
        Assert.Equal("Drop an item on the bin to clear it", tips._text.Value);
    }

    [Fact]
    public void TheFirstLevelHasNoTips()
    {
        var store = MainSceneDriver.StoreAt(0);
        var game = Start(store);

        // The same discovery and a board with one more Fire than in the test above, so the level
        // is what keeps the tips away.
        EventBus.RaiseEmojiCreated(Emoji.Sky, Emoji.Sky, Emoji.Wind);
        for (var i = 0; i < 8; i++)
        {
            game.Spawner.CreateNewItem(Emoji.Fire, true);
        }

        EventBus.RaiseMouseUp();

        Assert.False(game.Single<OneTimeTips>()._notices.IsShowing);
        Assert.False(store.HasKey(OneTimeTips.ShownKey));
    }

    private static MainSceneDriver Start(MemoryPreferences store)
    {
        var game = new MainSceneDriver(store);
        game.Run(0.5f);
        return game;
    }
}
