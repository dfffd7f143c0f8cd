/*
 * Drives the level map by keyboard and scrolling and checks where the focus ring may stand. Each
 * test opens the map over a campaign at a given level, then compares the owner of the focus with
 * the map's tiles. Walk presses keys until the ring is on the wanted tile, choosing each arrow
 * from the positions of the two, while the span helpers tell whether something lies inside the
 * visible part of the list.
 */
using System.Numerics;
using EmojiEras.Game.Tests.Scenes;
using EmojiEras.Platform;
using EmojiEras.Platform.Input;
using EmojiEras.Platform.UI;
using Hand;
using Modes;

namespace EmojiEras.Game.Tests.Modes;

[TakesSeconds]
public sealed class MapFocusTests : StaticsReset
{
    // The campaign stands at level 13, the map scrolled to it: 12 is done, 14 on are locked.
    [Fact]
    public void TheFocusStopsOnLevelsThatCanBePlayedAndPassesTheLockedOnesBy()
    {
        var (game, map) = OpenMap(12);

        var reachable = game.Single<KeyFocus>().Reachable().Select(target => target.Owner).ToList();

        // Tiles count from 0: index 11 is level 12, already done, and index 12 is level 13, where
        // the campaign stands. Those from index 13 on are locked.
        Assert.Contains(map._tiles[11].Button, reachable);
        Assert.Contains(map._tiles[12].Button, reachable);
        Assert.DoesNotContain(reachable, owner => map._tiles.Skip(13).Any(tile => tile.Button == owner));
    }

    // Level 40 lies far below the fold of a map scrolled to its top; the keys walk there row by row.
    [Theory]
    [InlineData(Key.Down)]
    [InlineData(Key.Tab)]
    public void AKeyWalksPastTheFoldScrollsTheLevelIntoViewAndEnterReplaysIt(Key key)
    {
        var (game, map) = OpenMapAtTop(60);
        var focus = game.Single<KeyFocus>();
        var target = map._tiles[39].Button;
        // Proves the start of the case: the tile is out of reach until the walk itself scrolls the
        // list. Without this the test could pass with no scrolling at all.
        Assert.DoesNotContain(focus.Reachable(), t => t.Owner == target);
        // Tab brings the ring to the first tile, which also gives the arrow walk a focus to
        // measure from.
        Walk(game, Key.Tab, map._tiles[0].Button);

        Walk(game, key, target);
        game.Run(0.2f);

        var view = (RectTransform)map._list.Parent!;
        Assert.True(IsWhollyInside((RectTransform)target.Transform, view), "level 40 is not wholly in view");
        Assert.Contains(focus.Reachable(), t => t.Owner == target);
        Press(game, Key.Enter);
        game.Run(0.5f);
        Assert.True(game.Single<ReplaySession>().IsReplaying);
        Assert.Contains("40", game.Single<ReplaySession>()._levelLabel.Value);
    }

    [Fact]
    public void ATileTheWheelScrollsOutOfViewHandsTheRingToOneInView()
    {
        var (game, map) = OpenMapAtTop(60);
        var focus = game.Single<KeyFocus>();
        Walk(game, Key.Tab, map._tiles[0].Button);

        game.Single<Utils.DeskCommands>()._lists.Single(list => list.Scroll.Content == map._list).Scroll.ScrollBy(new Vector2(0f, 320f));
        game.Run(0.2f);

        var view = (RectTransform)map._list.Parent!;
        Assert.NotEqual(map._tiles[0].Button, focus.Focus?.Owner);
        var (rect, shown) = (Span(focus.Focus!.Value.Rect), Span(view));
        // The ring may stand on something outside the list, such as a button of the sheet. If it
        // is inside the list, its span must overlap the visible one: its top above the view's
        // bottom and its bottom below the view's top.
        Assert.True(!IsWithin(focus.Focus!.Value.Rect, view) || (rect.Top > shown.Bottom && rect.Bottom < shown.Top), "the ring stands beyond the fold");
    }

    // The map's sheet shown over a campaign standing at the level after the one given.
    private static (MainSceneDriver Game, LevelMap Map) OpenMap(int done)
    {
        var game = new MainSceneDriver(MainSceneDriver.StoreAt(done));
        game.Run(1.5f);
        var map = game.Single<LevelMap>();
        map._sheet.Show();
        game.Run(0.2f);
        return (game, map);
    }

    private static (MainSceneDriver Game, LevelMap Map) OpenMapAtTop(int done)
    {
        var (game, map) = OpenMap(done);
        // Opening scrolls the list to the campaign's level; a Y of 0 puts it back at its top.
        map._list.AnchoredPosition = map._list.AnchoredPosition with { Y = 0f };
        return (game, map);
    }

    /// <summary>
    /// Climbs the parents from the node; a node counts as within itself, and one that runs out of
    /// parents is outside.
    /// </summary>
    private static bool IsWithin(Transform node, Transform holder) => node == holder || (node.Parent is { } parent && IsWithin(parent, holder));

    private static void Walk(MainSceneDriver game, Key key, Component target)
    {
        var focus = game.Single<KeyFocus>();
        // The cap of 80 presses turns a ring that is stuck or going in circles into a failure
        // naming the key and the target, instead of an endless loop.
        for (var presses = 0; focus.Focus?.Owner != target; presses++)
        {
            Assert.True(presses < 80, $"{key} never reached {target.SceneObject.Name}");
            // Tab is pressed as it is, but any other key is only a start: the arrow is worked out
            // afresh after each step. That needs a focus to be set already, while Tab can begin
            // with none.
            Press(game, key == Key.Tab ? key : Towards(focus.Focus!.Value.Owner, target));
        }
    }

    // Down while the target's row lies lower, then along the row.
    private static Key Towards(Component from, Component to)
    {
        var (at, goal) = (from.Transform.Position, to.Transform.Position);
        // Y grows upwards, so a lower row has the smaller Y. The 0.1 keeps tiny differences within
        // a row from reading as another row. There is no way up: a target above would only send
        // the ring sideways.
        return at.Y - goal.Y > 0.1f ? Key.Down : at.X < goal.X ? Key.Right : Key.Left;
    }

    private static void Press(MainSceneDriver game, Key key)
    {
        // The key is held for one frame and then let go, so that it does not stay down in the
        // frames run afterwards.
        game.Engine.Keys.Set([key]);
        game.Run(MainSceneDriver.Frame);
        game.Engine.Keys.Set([]);
    }

    private static bool IsWhollyInside(RectTransform rect, RectTransform view)
    {
        var (low, high) = (Span(rect), Span(view));
        // The thousandth on each side lets a tile scrolled exactly to the edge pass despite
        // rounding.
        return low.Bottom >= high.Bottom - 0.001f && low.Top <= high.Top + 0.001f;
    }

    private static (float Bottom, float Top) Span(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        // Taking the least and greatest Y of all four corners makes the result independent of the
        // order they come in.
        return (corners.Min(c => c.Y), corners.Max(c => c.Y));
    }
}
