/*
 * Plays the level map by calling the focus directly rather than through key presses. It opens the
 * map, checks which controls the ring can reach, steps forward to a finished level and acts on it,
 * which must start a replay of that level.
 */
using EmojiEras.Game.Tests.Scenes;
using EmojiEras.Platform.UI;
using Hand;
using Modes;

namespace EmojiEras.Game.Tests.Modes;

public sealed class ModeKeysTests : StaticsReset
{
    // The ring reaches the map's levels and buttons and nothing under the card; Enter on a finished level replays it.
    [Fact]
    public void TheMapIsPlayedByKeys()
    {
        var game = new MainSceneDriver(MainSceneDriver.StoreAt(12));
        game.Run(1.5f);
        var map = game.Single<LevelMap>();
        map._sheet.Show();
        game.Run(0.2f);
        var keys = game.Single<KeyFocus>();

        var reachable = keys.Reachable().Select(target => target.Owner).ToList();
        Assert.Contains(map._sheet._closeButton, reachable);
        Assert.Contains(map._tiles[11].Button, reachable);
        Assert.DoesNotContain(reachable, owner => owner is Button button && button == game.Single<EncyclopediaSystem.Encyclopedia>()._showButton);

        // After 200 steps the loop gives up without failing by itself; Act then works on whatever
        // has the focus, and the replay checks below catch it.
        for (var step = 0; step < 200 && keys.Focus?.Owner != map._tiles[11].Button; step++)
        {
            keys.Next(backwards: false);
        }

        keys.Act();
        game.Run(0.5f);
        Assert.True(game.Single<ReplaySession>().IsReplaying);
        Assert.Equal(11, game.Single<LevelPresenter>().LevelOnField);
    }
}
