using EmojiEras.Game.Tests.Scenes;
using Hand;
using Modes;

namespace EmojiEras.Game.Tests.Modes;

public sealed class MapFocusTests : StaticsReset
{
    // The campaign stands at level 13, the map scrolled to it: 12 is done, 14 on are locked.
    [Fact]
    public void TheFocusStopsOnLevelsThatCanBePlayedAndPassesTheLockedOnesBy()
    {
        var game = new MainSceneDriver(MainSceneDriver.StoreAt(12));
        game.Run(1.5f);
        var map = game.Single<LevelMap>();
        map._sheet.Show();
        game.Run(0.2f);

        var reachable = game.Single<KeyFocus>().Reachable().Select(target => target.Owner).ToList();

        Assert.Contains(map._tiles[11].Button, reachable);
        Assert.Contains(map._tiles[12].Button, reachable);
        Assert.DoesNotContain(reachable, owner => map._tiles.Skip(13).Any(tile => tile.Button == owner));
    }
}
