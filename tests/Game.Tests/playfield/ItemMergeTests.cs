/*
 * Covers what happens when a dragged item is let go over another item, the panel or empty field,
 * and how the partner is chosen and highlighted on the way. The constructor builds a playfield
 * with Fire, Water and Sky buttons and starts recording sounds. Tests pull items out with DragOut,
 * wait for them to settle, then press, drag and release. While an item is carried, its MergeItem
 * and IsTouchStartZone hold what it is over; the release acts on them, and the outcome shows in
 * EventBus.OnEmojiCreated, the recorded sounds and which items are destroyed.
 */
using System.Numerics;
using Content;

namespace EmojiEras.Game.Tests.Playfield;

public class ItemMergeTests : StaticsReset
{
    /// <summary>
    /// Left and Right are 550 pixels apart at the same height, so an item at one does not touch an
    /// item at the other.
    /// </summary>
    private static readonly Vector2 Left = new(250f, 500f);
    private static readonly Vector2 Right = new(800f, 500f);
    private static readonly Vector2 OnPanel = new(540f, 1500f);
    private readonly PlayfieldScene _scene;

    public ItemMergeTests()
    {
        // Built here, after the statics were reset: the scene publishes its own.
        _scene = new PlayfieldScene();
        _scene.Spawner.SpawnButtons([Emoji.Fire, Emoji.Water, Emoji.Sky]);
        _scene.Run(1.5f);
        // Listening starts after the buttons have settled, so Sounds holds only what the test
        // itself causes.
        _scene.ListenToSounds();
    }

    [Fact]
    public void DroppingFireOnWaterMakesSteamUnderThePointerAndRemovesBoth()
    {
        var water = _scene.DragOut(Emoji.Water, Right);
        var fire = _scene.DragOut(Emoji.Fire, Left);
        _scene.Run(1f);
        var created = new List<string>();
        // The text is put together inside the event and so records the order of steps: NewItem is
        // already the Steam, while the merge sound has not played yet.
        EventBus.OnEmojiCreated += (first, second, result) =>
            created.Add($"{first} + {second} = {result}, newest {_scene.Spawner.NewItem!.Emoji}, sounds {_scene.Sounds.Count}");

        _scene.Press(Left);
        _scene.DragTo(Right);
        _scene.Release();

        // The dropped item is named first and the one it landed on second.
        Assert.Equal(["Fire + Water = Steam, newest Steam, sounds 0"], created);
        Assert.Equal(["merge"], _scene.Sounds);
        var steam = _scene.Spawner.NewItem!;
        Assert.Equal(Emoji.Steam, steam.Emoji);
        // Steam appears at the pointer, not at Water's position or halfway between the two.
        Assert.True(Vector3.Distance(_scene.Mouse.GetMouseWorldPosition(), steam.Transform.Position) < 1e-4f);
        // The used items are not checked until the run is over, as they may take a moment to go.
        _scene.Run(1.1f);
        Assert.True(fire.SceneObject.IsDestroyed);
        Assert.True(water.SceneObject.IsDestroyed);
        Assert.False(steam.SceneObject.IsDestroyed);
    }

    [Fact]
    public void AFailedMergePlaysTheErrorSoundAndFliesBackToWhereTheDragBegan()
    {
        // Fire on Fire makes nothing, which is what turns this drop into a failed merge.
        var target = _scene.DragOut(Emoji.Fire, Right);
        var dropped = _scene.DragOut(Emoji.Fire, Left);
        _scene.Run(1f);
        // Read after the item has settled and before the press, since this is the place it must
        // fly back to.
        var start = dropped.Transform.Position;
        var created = 0;
        EventBus.OnEmojiCreated += (_, _, _) => created++;

        _scene.Press(Left);
        _scene.DragTo(Right);
        _scene.Release();
        _scene.Run(1.1f);

        Assert.Equal(["error"], _scene.Sounds);
        Assert.Equal(0, created);
        Assert.Equal(start.X, dropped.Transform.Position.X, 3);
        Assert.Equal(start.Y, dropped.Transform.Position.Y, 3);
        Assert.False(dropped.SceneObject.IsDestroyed);
        Assert.False(target.SceneObject.IsDestroyed);
    }

    [Fact]
    public void AnItemPulledFromAButtonThatFailsToMergeReturnsToTheButtonAndIsDestroyedThere()
    {
        _scene.DragOut(Emoji.Sky, Right);
        _scene.Run(1f);

        // Pulled from its button straight onto Sky, the item has no earlier place on the field to
        // return to, unlike one that was set down first.
        var pulled = _scene.DragOut(Emoji.Fire, Right);
        _scene.Run(1.1f);
        Assert.Equal(["error"], _scene.Sounds);

        // A second wait, because the item goes only once it has returned to the button.
        _scene.Run(1.1f);
        Assert.True(pulled.SceneObject.IsDestroyed);
    }

    [Fact]
    public void DroppingAnItemOnThePanelDestroysItWithoutAMergeAttempt()
    {
        var fire = _scene.DragOut(Emoji.Fire, Left);
        _scene.Run(1f);
        var created = 0;
        EventBus.OnEmojiCreated += (_, _, _) => created++;

        _scene.Press(Left);
        // Fire and Water would make Steam, so the missing event shows that the panel wins. The
        // empty sound list shows that the drop was not treated as a failed merge either.
        _scene.DragTo(_scene.ScreenPointOf(_scene.Button(Emoji.Water)));
        _scene.Release();
        _scene.Run(1.1f);

        Assert.True(fire.SceneObject.IsDestroyed);
        Assert.Equal(0, created);
        Assert.Empty(_scene.Sounds);
    }

    [Fact]
    public void DroppingOnThePanelWhileOverAPartnerStillThrowsTheItemAway()
    {
        // Water sits just above the panel's edge; Fire lands over both Water and the panel.
        var water = _scene.DragOut(Emoji.Water, new Vector2(540f, 1000f));
        var fire = _scene.DragOut(Emoji.Fire, Left);
        _scene.Run(1f);
        var created = 0;
        EventBus.OnEmojiCreated += (_, _, _) => created++;

        _scene.Press(Left);
        _scene.DragTo(new Vector2(540f, 1180f));
        _scene.Run(0.2f);
        // Both conditions hold at once here, a valid partner and contact with the panel, so the
        // release has to choose between them.
        Assert.Same(water, fire.MergeItem);
        Assert.True(fire.IsTouchStartZone);
        _scene.Release();
        _scene.Run(1.1f);

        Assert.True(fire.SceneObject.IsDestroyed);
        Assert.False(water.SceneObject.IsDestroyed);
        // Water had been highlighted as the partner; throwing Fire away must also bring its scale
        // back to 1.
        Assert.Equal(1f, water.Transform.LocalScale.X, 3);
        Assert.Equal(0, created);
        Assert.Empty(_scene.Sounds);
    }

    [Fact]
    public void DroppingOnEmptyZoneLeavesTheItemThereAndTheNextDragReturnsToThatSpot()
    {
        var fire = _scene.DragOut(Emoji.Fire, Left);
        // DragOut has already released the item, so this is its resting place. The failed drop on
        // the second Fire must bring it back here and not to its button.
        var landed = fire.Transform.Position;
        _scene.DragOut(Emoji.Fire, Right);
        _scene.Run(1f);

        _scene.Press(Left);
        _scene.DragTo(Right);
        _scene.Release();
        _scene.Run(1.1f);

        Assert.Equal(landed.X, fire.Transform.Position.X, 3);
        Assert.Equal(landed.Y, fire.Transform.Position.Y, 3);
    }

    [Fact]
    public void TheHighlightMovesFromTheFirstItemEnteredToTheNext()
    {
        var a = _scene.DragOut(Emoji.Sky, Left);
        var b = _scene.DragOut(Emoji.Sky, Right);
        var carried = _scene.DragOut(Emoji.Fire, new Vector2(540f, 200f));
        _scene.Run(1f);

        _scene.Press(new Vector2(540f, 200f));
        _scene.DragTo(Left);
        // Gives the highlight time to grow to its full scale of 1.1 before it is measured.
        _scene.Run(0.2f);
        Assert.Same(a, carried.MergeItem);
        Assert.Equal(1.1f, a.Transform.LocalScale.X, 3);

        _scene.DragTo(Right);
        _scene.Run(0.2f);
        Assert.Same(b, carried.MergeItem);
        // Only the current partner may stay enlarged: taking on the new one has to shrink the one
        // before.
        Assert.Equal(1f, a.Transform.LocalScale.X, 3);
        Assert.Equal(1.1f, b.Transform.LocalScale.X, 3);

        _scene.DragTo(new Vector2(540f, 200f));
        _scene.Run(0.2f);
        // Over empty field there is no partner at all; the last one must not be remembered, or a
        // release here would still merge with it.
        Assert.Null(carried.MergeItem);
        Assert.Equal(1f, b.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void TouchingThePanelLastsFromItsEnterToItsExitWhateverOtherTilesComeAndGo()
    {
        var water = _scene.DragOut(Emoji.Water, new Vector2(540f, 1000f));
        var fire = _scene.DragOut(Emoji.Fire, Left);
        _scene.Run(1f);
        _scene.Press(Left);
        // Fire now touches both Water and the panel, which the next step needs: one contact ends
        // while the other goes on.
        _scene.DragTo(new Vector2(540f, 1180f));
        _scene.Run(0.2f);
        Assert.True(fire.IsTouchStartZone);

        // Water's tile leaving Fire's is not the panel leaving it.
        water.Transform.Position = _scene.Engine.MainCamera!.ScreenToWorld(new Vector3(Right.X, 200f, 10f));
        _scene.Run(0.2f);
        Assert.True(fire.IsTouchStartZone);

        _scene.DragTo(Left);
        _scene.Run(0.2f);
        Assert.False(fire.IsTouchStartZone);
        _scene.Release();
    }

    [Fact]
    public void AButtonIsNeverAPartner()
    {
        var fire = _scene.DragOut(Emoji.Fire, Left);
        _scene.Run(1f);
        var button = _scene.Button(Emoji.Water);

        _scene.Press(Left);
        _scene.DragTo(_scene.ScreenPointOf(button));
        _scene.Run(0.2f);

        // Water's button would be a fitting partner by its emoji, but it counts only as part of
        // the panel, so it is neither chosen nor enlarged.
        Assert.Null(fire.MergeItem);
        Assert.True(fire.IsTouchStartZone);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void PressingAnItemBringsItToTheTop()
    {
        var under = _scene.DragOut(Emoji.Sky, Left);
        // Made after the first one, so that the pressed item does not start out on top.
        _scene.DragOut(Emoji.Sky, Right);
        _scene.Run(1f);

        _scene.Press(Left);

        // The last sibling is drawn over the others, and the press alone has to put the item
        // there, before any drag.
        Assert.Equal(under.Transform.Parent!.ChildCount - 1, under.Transform.SiblingIndex);
    }

    [Fact]
    public void ClearingTheGameZoneSkipsItemsAlreadyGone()
    {
        _scene.DragOut(Emoji.Water, Right);
        _scene.DragOut(Emoji.Fire, Left);
        var left = _scene.DragOut(Emoji.Sky, new Vector2(540f, 200f));
        _scene.Run(1f);
        // Merges Fire into Water first, so two of the items once in the zone are already destroyed
        // when the clearing runs; it must pass over them and still reach Sky and the new Steam.
        _scene.Press(Left);
        _scene.DragTo(Right);
        _scene.Release();
        _scene.Run(1.1f);
        var steam = _scene.Spawner.NewItem!;

        _scene.Spawner.ClearItemOnGameZone();
        _scene.Run(1.1f);

        Assert.Empty(_scene.Spawner.GameZoneItems);
        Assert.True(left.SceneObject.IsDestroyed);
        Assert.True(steam.SceneObject.IsDestroyed);
    }
}
