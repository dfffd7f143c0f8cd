/*
 * Fills a field whose cap is lowered to two items, then drags a third emoji out three times
 * through the pointer, expecting no new item, an error sound per try and a single notice.
 */
using System.Numerics;
using Content;
using EmojiEras.Game.Tests.Scenes;
using UI;

namespace EmojiEras.Game.Tests.Presentation;

/// <summary>The field's cap of free items in the real main scene, met through the pointer.</summary>
public sealed class FieldFullNoticeTests : StaticsReset
{
    [Fact]
    public void PressesOnAFullFieldMakeNothingMoveNothingAndSaySoOnce()
    {
        var game = new MainSceneDriver(MainSceneDriver.StoreAt(1));
        game.Run(1.5f);
        // Two drags are enough to reach the lowered cap.
        game.Spawner._fieldCap = 2;
        game.DragOut(Emoji.Water, new Vector2(300f, 900f));
        var last = game.DragOut(Emoji.Sky, new Vector2(700f, 900f));
        game.Run(1f);
        // Taken after a second of rest, so any later move comes from the refused presses.
        var resting = last.Transform.Position;
        var errors = 0;
        EventBus.SoundError += () => errors++;

        var fire = game.ScreenPointOf(game.Panel.ItemsOnPanel.First(item => item.Emoji == Emoji.Fire));
        for (var press = 0; press < 3; press++)
        {
            game.Press(fire);
            game.DragTo(new Vector2(540f, 700f));
            game.Release();
        }

        var notice = game.Single<FieldFullNotice>();
        // Three tries give three error sounds, yet the notice does not queue its repeats: one
        // shows and none wait.
        Assert.Equal((2, resting, 3), (game.Spawner.FreeItemCount, last.Transform.Position, errors));
        Assert.Equal((true, 0), (notice._notices.IsShowing, notice._notices.Waiting));
        Assert.Equal("The field is full: merge some or use the bin", notice._text.Value);
    }
}
