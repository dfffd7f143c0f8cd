/*
 * Plays the real main scene through keys alone, to check that each action of the pointer can also
 * be reached by Tab, arrows, Enter, Escape and Delete. Act is the usual path: it tabs until a
 * target holds the focus, presses Enter and runs the game for half a second. The tests then read
 * the focus, the pick and the cards from the live components. Time moves only when the driver
 * runs, so a wait is needed wherever an animation or merge must finish before a check. The picked
 * item and the focused target are separate states, and several tests depend on how they differ.
 */
using System.Numerics;
using Content;
using EmojiEras.Game.Tests.Scenes;
using EmojiEras.Platform;
using EmojiEras.Platform.Input;
using EmojiEras.Platform.UI;
using EncyclopediaSystem;
using Hand;
using Items;
using LevelComponents;
using UI;
using Utils;

namespace EmojiEras.Game.Tests.Hand;

/// <summary>The real game worked with the keyboard alone: the pointer never presses.</summary>
[TakesSeconds]
public sealed class KeyFocusTests : StaticsReset
{
    private readonly MainSceneDriver _game;

    // Built after the base has cleared the statics, which the scene's start-up fills.
    public KeyFocusTests()
    {
        _game = new MainSceneDriver();
        _game.Run(1.5f);
    }

    private KeyFocus Focus => _game.Single<KeyFocus>();

    [Fact]
    public void TheFirstLevelIsFinishedAndItsCardClosedWithKeysAlone()
    {
        var fires = FreeItems(Emoji.Fire);

        Act(Button(Emoji.Water));
        Act(fires[0]);
        _game.Run(1.2f);
        Act(Button(Emoji.Sky));
        Act(fires[1]);
        _game.Run(1.2f);
        Act(Button(Emoji.Sky));
        // Kept now because acting on the Steam button makes and picks a newer item; Enter on this
        // Sky then merges the two.
        var sky = _game.Spawner.NewItem!;
        Act(Button(Emoji.Steam));
        Act(sky);
        // Long enough for the merge, the end of the level and its card to come up, so that Tab can
        // reach the close button.
        _game.Run(4f);
        Assert.Equal(1, _game.Store.GetInt("level"));

        Act(_game.Single<LevelCompletedPanel>()._closeButton!);
        _game.Run(1f);

        Assert.Equal("LEVEL 2", _game.Single<LevelView>()._label!.Value);
        Assert.True(Focus.ShowsRing);
    }

    [Fact]
    public void AKeyMergeHappensWhereThePartnerLiesNotUnderTheIdlePointer()
    {
        var fire = FreeItems(Emoji.Fire)[0];
        // Taken before the merge, which uses up the Fire and with it the position to compare
        // against.
        var there = fire.Transform.Position;

        Act(Button(Emoji.Water));
        Act(fire);

        var pop = _game.Engine.FindAll<Sticker>().Single(s => s.Type == Emoji.Steam)._goalImage!;
        Assert.True(pop.SceneObject.ActiveSelf);
        // Only the place in the plane counts, so the depth is made equal before the distance is
        // measured.
        Assert.True(Vector3.Distance(there, pop.Transform.Position with { Z = there.Z }) < 0.01f);
    }

    [Fact]
    public void WithTheRingHiddenByAPressEnterFirstShowsWhereItStandsAndOnlyThenActs()
    {
        var water = Button(Emoji.Water);
        Act(water);
        // With the pick let go, the press on the empty field only hides the ring; a picked item
        // would have moved to that spot.
        _game.Single<Picker>().LetGo();
        _game.Press(new Vector2(540f, 600f));
        _game.Release();
        Assert.False(Focus.ShowsRing);
        var made = _game.Spawner.GameZoneItems.Count;

        Press(Key.Enter);
        Assert.True(Focus.ShowsRing);
        Assert.Equal(made, _game.Spawner.GameZoneItems.Count);

        Press(Key.Enter);
        Assert.Equal(made + 1, _game.Spawner.GameZoneItems.Count);
    }

    [Fact]
    public void WithAnItemPickedTheFocusedOrHoveredItemSwellsAsItsPartner()
    {
        var fires = FreeItems(Emoji.Fire);
        Act(Button(Emoji.Water));
        // Tabs by hand instead of calling Act, whose closing Enter would merge the two items. The
        // limit of 60 turns a focus that never arrives into a failure instead of an endless loop.
        for (var presses = 0; Focus.Focus?.Owner != fires[0]; presses++)
        {
            Assert.True(presses < 60, "Tab never reached the Fire");
            Press(Key.Tab);
        }

        _game.Run(0.3f);
        Assert.Equal((1.1f, 1f), (MathF.Round(fires[0].Transform.LocalScale.X, 2), MathF.Round(fires[1].Transform.LocalScale.X, 2)));

        // The pointer only hovers, yet it takes over from the keyboard focus: the swelling passes
        // from the first Fire to the second, and the first goes back to 1.
        _game.Engine.Pointer.Move(_game.ScreenPointOf(fires[1]));
        _game.Run(0.3f);
        Assert.Equal((1f, 1.1f), (MathF.Round(fires[0].Transform.LocalScale.X, 2), MathF.Round(fires[1].Transform.LocalScale.X, 2)));

        Press(Key.Escape);
        _game.Run(0.3f);
        Assert.Equal(1f, fires[1].Transform.LocalScale.X, 2);
    }

    [Fact]
    public void WithAnItemPickedTheArrowsStopOnEmptySpotsOfTheFieldWhereEnterPutsItDown()
    {
        // The other half of the rule: with nothing picked, an arrow must not stop on an empty
        // spot, as there would be nothing to put down.
        foreach (var arrow in new[] { Key.Up, Key.Left, Key.Right, Key.Down })
        {
            Press(arrow);
            Assert.NotEqual(FocusKind.FieldSpot, Focus.Focus?.Kind);
        }

        Act(Button(Emoji.Water));
        var water = _game.Spawner.NewItem!;
        // After the button, the focus is not on the item yet. The first Act tabs to Water and its
        // Enter lets the item go; the second finds the focus already there and picks it again, so
        // that the arrows start from the item itself.
        Act(water);
        Act(water);
        Assert.Same(water, _game.Single<Picker>().Picked);
        var from = water.Transform.Position;

        Press(Key.Up);
        Assert.Equal(FocusKind.FieldSpot, Focus.Focus?.Kind);
        var cursor = _game.Single<FieldCursor>();
        Assert.True(cursor.IsShown);
        Assert.Equal((water._icon.Sprite, water._text.Value), (cursor._icon.Sprite, cursor._name.Value));
        // Up must keep the column and only raise the spot; the press of Right that follows then
        // moves it sideways.
        Assert.Equal(from.X, cursor.Spot.X, 2);
        Assert.True(cursor.Spot.Y > from.Y);
        Press(Key.Right);
        Assert.Equal(FocusKind.FieldSpot, Focus.Focus?.Kind);
        var spot = cursor.Spot;
        Assert.True(spot.X > from.X);
        Assert.All(_game.Spawner.GameZoneItems.Where(item => item != water && !item.IsDestroyed), item => Assert.False(Overlap(cursor._ghost, item)));

        // Enter on a spot moves the item but keeps it picked, and the focus goes from the spot
        // back to the item. That is why the next Enter lets it go instead of placing it again.
        Press(Key.Enter);
        _game.Run(0.5f);
        Assert.Equal(spot.X, water.Transform.Position.X, 3);
        Assert.Equal(spot.Y, water.Transform.Position.Y, 3);
        Assert.Same(water, _game.Single<Picker>().Picked);
        Assert.Same(water, Focus.Focus?.Owner);
        Assert.False(cursor.IsShown);

        Press(Key.Enter);
        Assert.Null(_game.Single<Picker>().Picked);
    }

    [Fact]
    public void TheSpotsKeepOffTheOtherItemsAndThePanelAndTheGhostGoesWithThePick()
    {
        Act(Button(Emoji.Water));
        var water = _game.Spawner.NewItem!;
        Act(water);
        Act(water);
        var cursor = _game.Single<FieldCursor>();
        var spots = new List<Vector2>();

        // Adds the free spots around the given point to the caller's list. No key is involved, so
        // the whole offer can be checked rather than the few spots an arrow would reach.
        cursor.AddSpots(new Vector2(water.Transform.Position.X, water.Transform.Position.Y), spots);

        Assert.NotEmpty(spots);
        foreach (var spot in spots)
        {
            // The ghost is really moved to each spot, so the checks use its laid-out corners. The
            // picked Water is left out, since it leaves its old place when it is put down.
            cursor.ShowAt(spot);
            Assert.All(_game.Spawner.GameZoneItems.Where(item => item != water && !item.IsDestroyed), item => Assert.False(Overlap(cursor._ghost, item)));
            Assert.All(cursor._ghost.GetWorldCorners(), corner => Assert.False(_game.Spawner.IsOverStartZone(corner)));
        }

        // Up first puts the focus on a spot, so Escape has both a ghost to hide and a focus to
        // move away.
        Press(Key.Up);
        Press(Key.Escape);
        _game.Run(0.2f);
        Assert.False(cursor.IsShown);
        Assert.NotEqual(FocusKind.FieldSpot, Focus.Focus?.Kind);
    }

    // A grid whose step is the tile's size must not crawl by next to nothing for a tile laid out at (almost) no size.
    [Fact]
    public async Task ATileOfNextToNoSizeOffersNoSpotsInsteadOfCrawlingForever()
    {
        Act(Button(Emoji.Water));
        var water = _game.Spawner.NewItem!;
        ((RectTransform)water.Transform).SizeDelta = new Vector2(0.001f);
        _game.Run(MainSceneDriver.Frame);
        Assert.Same(water, _game.Single<Picker>().Picked);
        var spots = new List<Vector2>();

        var cursor = _game.Single<FieldCursor>();
        // Runs on a worker so that an endless search fails the test after ten seconds instead of
        // hanging the run. WhenAny returns whichever task ends first, and the check demands that
        // it is the search.
        var grid = Task.Run(() => cursor.AddSpots(Vector2.Zero, spots));

        Assert.Same(grid, await Task.WhenAny(grid, Task.Delay(TimeSpan.FromSeconds(10))));
        Assert.Empty(spots);
    }

    [Fact]
    public void AnOpenCardKeepsTheFocusInsideItAndEscapeGivesTheFieldBack()
    {
        var encyclopedia = _game.Single<Encyclopedia>();
        Act(encyclopedia._showButton);
        _game.Run(1f);

        Assert.True(encyclopedia._content.ActiveSelf);
        // Needed before the next check, because Assert.All passes on an empty list and would
        // accept a card with nothing to focus.
        Assert.NotEmpty(Focus.Reachable());
        Assert.All(Focus.Reachable(), target => Assert.True(IsWithin(target.Rect, encyclopedia._content.Transform), target.Owner.SceneObject.Name));

        Press(Key.Escape);
        _game.Run(1f);
        Assert.Contains(Focus.Reachable(), target => target.Kind == FocusKind.FreeItem);
    }

    [Fact]
    public void AnEncyclopediaSlotOpensItsEntryByKeysAndTheEntryClosesByKeys()
    {
        var encyclopedia = _game.Single<Encyclopedia>();
        Act(encyclopedia._showButton);
        _game.Run(1f);
        var water = _game.Engine.FindAll<InfoItem>().First(slot => slot.Data?.Emoji == Emoji.Water);

        Act(water);
        var entry = _game.Single<EntryCard>();
        Assert.True(entry.IsOpen);
        Assert.Equal(Emoji.Water, entry.Shown);

        // One Escape closes only the topmost card: the entry goes, the encyclopedia stays open,
        // and the focus returns to the slot that was opened.
        Press(Key.Escape);
        _game.Run(1f);
        Assert.False(entry.IsOpen);
        Assert.True(encyclopedia._content.ActiveSelf);
        Assert.Same(water, Focus.Focus?.Owner);
    }

    [Fact]
    public void ASlotScrolledAboveTheShelvesIsReachedByShiftTabScrolledBackAndOpened()
    {
        var encyclopedia = _game.Single<Encyclopedia>();
        Act(encyclopedia._showButton);
        _game.Run(1f);
        var scroll = _game.Single<DeskCommands>()._lists[0].Scroll;
        // A normalized position of zero scrolls the list to its end, which puts the Water slot
        // above the visible part. The assertion below confirms that before the walk starts.
        scroll.NormalizedPosition = Vector2.Zero;
        _game.Run(0.5f);
        var water = _game.Engine.FindAll<InfoItem>().First(slot => slot.Data?.Emoji == Emoji.Water);
        Assert.True(Bottom(water.Transform) > Top(scroll.Viewport!), "the Water slot still shows");

        // Written out because Press cannot hold Shift. Reaching the slot must also scroll it back,
        // which the check on the top edges proves after the half second of scrolling.
        for (var presses = 0; Focus.Focus?.Owner != water; presses++)
        {
            Assert.True(presses < 60, "Shift+Tab never reached the Water slot");
            _game.Engine.Keys.Set([Key.Tab], shift: true);
            _game.Run(MainSceneDriver.Frame);
            _game.Engine.Keys.Set([]);
        }

        _game.Run(0.5f);
        Assert.True(Top(water.Transform) <= Top(scroll.Viewport!) + 0.001f, "the Water slot is not scrolled back into view");
        Press(Key.Enter);
        _game.Run(0.5f);
        Assert.Equal(Emoji.Water, _game.Single<EntryCard>().Shown);
    }

    [Fact]
    public void TheSettingsAreWorkedByKeys()
    {
        var settings = _game.Single<SettingsSystem.SettingsPanel>();
        Act(settings._open);
        Assert.True(settings.IsOpen);
        var music = settings._music.Value;

        Act(settings._musicDown);
        Assert.True(settings._music.Value < music);
        Act(settings._reset);
        Assert.True(settings._confirm.ActiveSelf);

        // The confirmation is open on top of the settings, so the panel is expected to be closed
        // only after the second Escape.
        Press(Key.Escape);
        _game.Run(0.5f);
        Press(Key.Escape);
        _game.Run(0.5f);
        Assert.False(settings.IsOpen);
    }

    [Fact]
    public void EnterOnTheHintButtonDuringItsCooldownShowsTheHintAgainAsAPressDoes()
    {
        var timer = _game.Single<MergeHelpers.HintTimer>();
        // The panel is judged by its scale: 1 is open and 0 is closed, after the animation has had
        // time to run.
        var panel = _game.Single<MergeHelpers.HintPanel>()._panel.Transform;
        Act(timer._hintButton);
        _game.Run(0.5f);
        Assert.Equal(1f, panel.LocalScale.X, 2);
        Press(Key.Escape);
        _game.Run(1f);
        Assert.Equal(0f, panel.LocalScale.X, 2);
        // Confirms that the cooldown has begun. The button refuses interaction now, yet Tab must
        // still reach it and Enter must still bring the hint back.
        Assert.False(timer._hintButton.IsInteractable);

        Act(timer._hintButton);
        _game.Run(0.5f);

        Assert.Equal(1f, panel.LocalScale.X, 2);
    }

    [Fact]
    public void EscapeOnACardGivesTheFocusBackToTheButtonThatOpenedIt()
    {
        Component[] openers =
        [
            _game.Single<MergeHelpers.HintTimer>()._hintButton,
            _game.Single<SettingsSystem.SettingsPanel>()._open,
            _game.Single<Encyclopedia>()._showButton,
        ];

        foreach (var opener in openers)
        {
            Act(opener);
            // Without this check the last one would prove little, since a focus that never left
            // the opener would pass it too.
            Assert.NotSame(opener, Focus.Focus?.Owner);

            Press(Key.Escape);
            _game.Run(1f);

            Assert.True(Focus.ShowsRing);
            Assert.Same(opener, Focus.Focus?.Owner);
        }
    }

    [Fact]
    public void DeleteThrowsThePickedItemInTheBinAndTheRingFollowsTheFocus()
    {
        Act(Button(Emoji.Water));
        var water = _game.Spawner.NewItem!;
        Assert.Same(water, _game.Single<Picker>().Picked);
        Assert.True(Focus.ShowsRing);
        var ring = (EmojiEras.Platform.UI.RectTransform)Focus._ring;
        // The ring is compared with the panel's button and not with the new item: making an item
        // by Enter picks it, but leaves the focus on the button. Delete therefore has to act on
        // the pick, not on the focus.
        var target = _game.Panel.ItemsOnPanel.First(item => item.Emoji == Emoji.Water).Transform.Position;
        Assert.Equal(target.X, ring.Position.X, 2);

        Press(Key.Delete);
        _game.Run(1.2f);

        Assert.True(water.IsDestroyed);
        Assert.Null(_game.Single<Picker>().Picked);
    }

    // Tab walks the reachable targets until the wanted one holds the focus, then Enter acts on it.
    private void Act(Component target)
    {
        // Presses no Tab when the target already holds the focus, so a second Act on the same
        // target is just another Enter.
        for (var presses = 0; Focus.Focus?.Owner != target; presses++)
        {
            Assert.True(presses < 60, $"Tab never reached {target.SceneObject.Name}");
            Press(Key.Tab);
        }

        Press(Key.Enter);
        _game.Run(0.5f);
    }

    /// <summary>
    /// The key is down for exactly one frame. Clearing it afterwards is what makes two calls in a
    /// row count as two presses and not as one key held down.
    /// </summary>
    private void Press(Key key)
    {
        _game.Engine.Keys.Set([key]);
        _game.Run(MainSceneDriver.Frame);
        _game.Engine.Keys.Set([]);
    }

    private Item Button(Emoji emoji) => _game.Panel.ItemsOnPanel.First(item => item.Emoji == emoji);

    private Item[] FreeItems(Emoji emoji) =>
        [.. _game.Spawner.GameZoneItems.Where(item => !item.IsDestroyed && !item.IsLeaving && item.Emoji == emoji)];

    private static bool Overlap(RectTransform ghost, Item item)
    {
        var a = ghost.GetWorldCorners();
        var b = ((RectTransform)item.Transform).GetWorldCorners();
        // Measures the shared width and height, which are negative when the boxes lie apart. Both
        // must exceed 0.01, so touching tiles and rounding errors do not count: edges at 1 and
        // 0.995 share only 0.005 and do not overlap.
        return MathF.Min(a[2].X, b[2].X) - MathF.Max(a[0].X, b[0].X) > 0.01f && MathF.Min(a[2].Y, b[2].Y) - MathF.Max(a[0].Y, b[0].Y) > 0.01f;
    }

    private static float Top(Transform rect) => Corners(rect).Max(c => c.Y);

    private static float Bottom(Transform rect) => Corners(rect).Min(c => c.Y);

    /// <summary>
    /// GetWorldCorners fills the array it is given, so it needs room for four. Top and Bottom then
    /// search all of them and do not depend on the order of the corners.
    /// </summary>
    private static Vector3[] Corners(Transform rect)
    {
        var corners = new Vector3[4];
        ((RectTransform)rect).GetWorldCorners(corners);
        return corners;
    }

    /// <summary>
    /// Climbs from the node through its parents. The holder counts as within itself, and a node
    /// whose chain ends without meeting the holder is outside.
    /// </summary>
    private static bool IsWithin(Transform node, Transform holder)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at == holder)
            {
                return true;
            }
        }

        return false;
    }
}
