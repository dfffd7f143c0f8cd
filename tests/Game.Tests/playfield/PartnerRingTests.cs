/*
 * Holds one item over another in the main scene, then drags it away, and checks that the ring on
 * the item underneath is on only during the overlap.
 */
using System.Numerics;
using Content;
using EmojiEras.Game.Tests.Scenes;

namespace EmojiEras.Game.Tests.Playfield;

/// <summary>The merge partner is marked by a ring, a shape, not only by its swell.</summary>
public sealed class PartnerRingTests : StaticsReset
{
    [Fact]
    public void TheItemUnderADraggedOneWearsTheRingUntilTheDragMovesOff()
    {
        var game = new MainSceneDriver(MainSceneDriver.StoreAt(0));
        game.Run(1.5f);
        var target = game.DragOut(Emoji.Fire, new Vector2(540f, 900f));
        game.Run(1f);
        var ring = target._animation._partnerRing!;
        Assert.False(ring.ActiveSelf);

        game.Press(game.ScreenPointOf(game.Panel.ItemsOnPanel.First(item => item.Emoji == Emoji.Water)));
        game.DragTo(game.ScreenPointOf(target));
        game.Run(0.2f);
        Assert.True(ring.ActiveSelf);

        // The pointer is still down here, so it is the moving off, not a release, that must hide
        // the ring.
        game.DragTo(new Vector2(200f, 500f));
        game.Run(0.2f);
        Assert.False(ring.ActiveSelf);
        game.Release();
    }
}
