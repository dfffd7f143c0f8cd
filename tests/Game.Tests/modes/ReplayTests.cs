/*
 * Plays finished levels again from the map and checks what a replay may change. Stars may improve,
 * but the campaign's saved values, its points and the emoji on its field must be the same
 * afterwards. One test starts in the middle of a campaign and compares the store before, during
 * and after a replay. The other finishes the first level badly in the campaign, then replays it
 * cleanly for a better result.
 */
using Content;
using EmojiEras.Game.Tests.Scenes;
using EmojiEras.Platform.Storage;
using IQSystem;
using Modes;
using SaveSaveSystem;
using UI;

namespace EmojiEras.Game.Tests.Modes;

public sealed class ReplayTests : StaticsReset
{
    // Every key the campaign keeps; the hint's cooldown runs on in a replay as anywhere else.
    private static readonly string[] CampaignKeys = ["level", "iq", "emoji", "level-state", "freeplay", "restart"];

    [Fact]
    public void AReplayPaysNothingMovesNoCampaignKeyAndGivesTheFieldBack()
    {
        var store = MainSceneDriver.StoreAt(12);
        store.SetInt("iq", 40);
        store.SetString("emoji", Opened(Emoji.Fire, Emoji.Water, Emoji.Ground, Emoji.Sky, Emoji.Steam, Emoji.Sun, Emoji.Cloud));
        var game = new MainSceneDriver(store);
        game.Run(1.5f);
        var kept = game.DragOut(game.Panel.ItemsOnPanel[0].Emoji, new(540f, 900f)).Emoji;
        game.Run(1f);
        // Taken once the dragged emoji has had a second to be saved. Each key apart from the emoji
        // list is read both as text and as a number, as it may hold either; -7 stands for no
        // number, so a key that a replay newly creates shows as well.
        var before = Campaign(store);

        var map = game.Single<LevelMap>();
        map.Press(0);
        game.Run(1f);
        // Three merges without a failed one finish the first level and earn all three stars.
        game.Merge(Emoji.Fire, Emoji.Water);
        game.Merge(Emoji.Fire, Emoji.Sky);
        game.Merge(Emoji.Steam, Emoji.Sky);
        game.Run(2f);

        var replay = game.Single<ReplaySession>();
        Assert.True(replay._result.IsOpen);
        Assert.Equal(game.Content.Levels.GetLevelAgeName()[0].Name, replay._eraLabel.Value);
        Assert.Equal(3, StarStore.Best(0));
        Assert.Equal(40, game.Single<IQComponent>().PlayerPoints);
        // Checked while the result card is still open, so that a change made by the replay and
        // undone on leaving would not slip through.
        Assert.Equal(before, Campaign(store));

        game.Click(replay._back);
        game.Run(1f);

        Assert.Equal(12, game.Single<LevelPresenter>().LevelOnField);
        Assert.Equal([kept], game.Spawner.GameZoneItems.Select(item => item.Emoji));
        Assert.Equal(before, Campaign(store));
        Assert.Equal("LEVEL 13", game.Single<LevelView>()._label!.Value);
        // The era's label follows the field: the first era during the replay, the second again at
        // level 12.
        Assert.Equal(game.Content.Levels.GetLevelAgeName()[1].Name, replay._eraLabel.Value);
    }

    [Fact]
    public void AFinishedCampaignLevelKeepsItsStarsTheCardsMapButtonGoesOnToTheMapAndAReplayKeepsOnlyABetterResult()
    {
        var game = new MainSceneDriver(MainSceneDriver.StoreAt(0));
        game.Run(1.5f);
        // Fire on Fire does not merge, so these are three failed tries, which cost the level one
        // star.
        for (var failed = 0; failed < 3; failed++)
        {
            game.Merge(Emoji.Fire, Emoji.Fire);
        }

        // Clears away what the failed tries left lying on the field before the level is played
        // properly.
        game.Spawner.ClearItemOnGameZone();
        game.Merge(Emoji.Fire, Emoji.Water);
        game.Merge(Emoji.Fire, Emoji.Sky);
        game.Merge(Emoji.Steam, Emoji.Sky);
        game.Run(4f);
        // The button is found by its object's name; Single fails if the scene holds none or more
        // than one.
        game.Click(game.Engine.FindAll<EmojiEras.Platform.UI.Button>().Single(button => button.SceneObject.Name == "Map"));
        game.Run(1.5f);

        Assert.Equal(2, StarStore.Best(0));
        var map = game.Single<LevelMap>();
        Assert.True(map._sheet.IsOpen);
        // The campaign has already moved on to level 1 beneath the open map.
        Assert.Equal(1, game.Single<LevelPresenter>().LevelOnField);
        Assert.Equal((MapTileState.Done, MapTileState.Here, MapTileState.Locked), (map.StateOf(0), map.StateOf(1), map.StateOf(2)));

        // Pressing a locked tile must do nothing; the same call on a finished tile then starts the
        // replay.
        map.Press(2);
        Assert.False(game.Single<ReplaySession>().IsReplaying);
        map.Press(0);
        game.Run(1f);
        game.Merge(Emoji.Fire, Emoji.Water);
        game.Merge(Emoji.Fire, Emoji.Sky);
        game.Merge(Emoji.Steam, Emoji.Sky);
        game.Run(2f);

        // The clean replay lifts the 2 stars to 3, while the campaign's level stays at 1.
        Assert.Equal(3, StarStore.Best(0));
        Assert.Equal(1, game.Store.GetInt("level"));
    }

    // The opened emoji are written again after every merge; what counts is the list they hold.
    private static string Campaign(MemoryPreferences store) =>
        string.Join("\n", CampaignKeys.Select(key => key == "emoji"
            ? string.Join(",", DataPrefs.LoadEmoji())
            : $"{key}={store.GetString(key, "")}|{store.GetInt(key, -7)}"));

    /// <summary>
    /// Builds the saved form of the opened emoji; the names must be those of the enum, in the order
    /// given.
    /// </summary>
    private static string Opened(params Emoji[] emoji) =>
        "<?xml version=\"1.0\" encoding=\"utf-16\"?><PlayerStats><StartEmojis>" + string.Concat(emoji.Select(e => $"<Emoji>{e}</Emoji>")) + "</StartEmojis></PlayerStats>";
}
