/*
 * Checks that the play screen rearranges itself for wide and tall windows, and that items lying
 * free stay inside the game zone. The tests start the game at a given size through Start, resize
 * it or drag items through the driver, and let frames pass for the layout to follow. ZoneOnScreen
 * and AssertInside compare positions in screen pixels, so the same check serves both arrangements.
 */
using System.Numerics;
using Content;
using Items;
using UI;
using Scenes;
using Utils;

namespace EmojiEras.Game.Tests.Scenes;

/// <summary>The play screen's arrangement for the window's shape, and free items kept within reach.</summary>
public sealed class SceneLayoutTests : StaticsReset
{
    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(1280, 1024, true)]
    [InlineData(540, 960, false)]
    [InlineData(360, 640, false)]
    public void TheWindowsShapePicksTheArrangementAndTheGameZoneGetsItsShare(int width, int height, bool landscape)
    {
        var play = Start(width, height);
        play.Run(1.5f);

        Assert.Equal(landscape, Layout(play).IsLandscape);
        var zone = ZoneOnScreen(play);
        // For a 1280 × 720 window, 921,600 pixels in all, the zone must cover at least 368,640.
        var share = (zone.Right - zone.Left) * (zone.Bottom - zone.Top) / (width * height);
        Assert.True(share >= 0.4f, $"the game zone covers {share:P1} of a {width} × {height} window");
        Assert.InRange(zone.Left, -0.5f, width);
        Assert.InRange(zone.Bottom, 0f, height + 0.5f);
    }

    /// <summary>
    /// Between the two thresholds the current arrangement stays: 900 × 1000 answers whatever is in
    /// use. A square window turns to landscape, 800 × 1000 turns back, and an empty window changes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, false, true)]
    [InlineData(900, 1000, false, false)]
    [InlineData(900, 1000, true, true)]
    [InlineData(800, 1000, true, false)]
    [InlineData(0, 0, true, true)]
    public void TheSwitchWaitsForAClearChangeOfShape(int width, int height, bool landscapeNow, bool expected) =>
        Assert.Equal(expected, SceneLayout.WantsLandscape(width, height, landscapeNow));

    [Fact]
    public void ResizingAcrossTheSwitchKeepsTheLevelItsButtonsAndEveryFreeItemInsideTheZone()
    {
        var play = Start(540, 960);
        play.Run(1.5f);
        // The items are put near the left and right sides of a 540 px wide window, where a change
        // of shape is likeliest to leave them outside.
        var water = play.DragOut(Emoji.Water, new Vector2(60f, 330f));
        var sky = play.DragOut(Emoji.Sky, new Vector2(480f, 420f));
        play.Run(1f);
        // These lists are taken once and compared after each resize, so a rebuilt level or a
        // replaced item would show up as a difference.
        var free = FreeItems(play).ToList();
        var buttons = play.Panel.ItemsOnPanel.ToList();
        var goals = play.Engine.FindAll<LevelView>().Single().Goals.Select(goal => goal.Emoji).ToList();

        foreach (var (width, height) in new[] { (1280, 720), (1920, 1080), (540, 960), (360, 640) })
        {
            play.Resize(width, height);
            play.Run(0.2f);

            // Comparing width with height is enough here, since none of these sizes is near the
            // band where the current arrangement decides.
            Assert.Equal(width > height, Layout(play).IsLandscape);
            Assert.Equal(free, FreeItems(play));
            Assert.Equal(buttons, play.Panel.ItemsOnPanel);
            Assert.Equal(goals, play.Engine.FindAll<LevelView>().Single().Goals.Select(goal => goal.Emoji));
            Assert.All(free, item => AssertInside(play, item, width, height));
        }

        Assert.Contains(water, free);
        Assert.Contains(sky, free);
    }

    [Fact]
    public void TheLandscapePanelTakesItsRowLimitFromItsOwnShape()
    {
        var play = Start(360, 800);
        play.Run(0.5f);
        Assert.Equal(770, ScreenAnalyzer.Instance.GetValue());

        // The same running game is resized, so the limit has to be worked out anew and not only at
        // start-up.
        play.Resize(1280, 720);
        play.Run(0.1f);

        Assert.Equal(840, ScreenAnalyzer.Instance.GetValue());
    }

    [Theory]
    [InlineData(540, 960, 270f, 90f)]
    [InlineData(540, 960, 530f, 330f)]
    [InlineData(1280, 720, 400f, 30f)]
    [InlineData(1280, 720, 300f, 715f)]
    public void AnItemLetGoOutsideTheZoneGlidesBackIn(int width, int height, float x, float y)
    {
        var play = Start(width, height);
        play.Run(1.5f);

        var water = play.DragOut(Emoji.Water, new Vector2(x, y));
        play.Run(1f);

        // Survival is checked first, because an item dropped on the panel is destroyed instead of
        // brought back.
        Assert.False(water.IsDestroyed);
        AssertInside(play, water, width, height);
    }

    [Fact]
    public void AnItemStaysWhereItIsWhileThePointerHoldsIt()
    {
        var play = Start(540, 960);
        play.Run(1.5f);
        // Pressed and dragged step by step, since DragOut would release the pointer at the end.
        // Pressing the button is what creates NewItem, so it is read afterwards.
        play.Press(play.ScreenPointOf(play.Panel.ItemsOnPanel.First(item => item.Emoji == Emoji.Water)));
        var water = play.Spawner.NewItem!;
        play.DragTo(new Vector2(270f, 60f));
        play.Run(0.5f);

        Assert.Equal(60f, play.ScreenPointOf(water).Y, 1f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(360, 640)]
    public void OpenCardsStayWhollyInsideTheWindow(int width, int height)
    {
        var play = Start(width, height);
        play.Run(1.5f);
        play.Click(play.Single<EncyclopediaSystem.Encyclopedia>()._showButton);
        play.Click(play.Single<SettingsSystem.SettingsPanel>()._open);
        play.Run(0.5f);

        // Skipping the level brings up the completed card on top of the two panels just opened,
        // which accounts for the minimum of three cards.
        play.Single<LevelPresenter>().SkipLevel();
        play.Run(4f);

        var cards = play.Engine.FindAll<FitOnCanvas>().Select(fit => (EmojiEras.Platform.UI.RectTransform)fit.Transform.GetChild(0)).ToList();
        Assert.True(cards.Count >= 3, $"{cards.Count} cards open");
        foreach (var corner in cards.SelectMany(card => card.GetWorldCorners()).Select(corner => play.Camera.WorldToScreen(corner)))
        {
            // Half a pixel of slack absorbs rounding in the conversion from world to screen.
            Assert.InRange(corner.X, -0.5f, width + 0.5f);
            Assert.InRange(corner.Y, -0.5f, height + 0.5f);
        }
    }

    private static MainSceneDriver Start(int width, int height) => new(width: width, height: height);

    private static SceneLayout Layout(MainSceneDriver play) => play.Single<SceneLayout>();

    private static List<Item> FreeItems(MainSceneDriver play) => [.. play.Spawner.GameZoneItems.Where(item => !item.IsDestroyed)];

    // The game zone on screen, in pixels.
    private static (float Left, float Top, float Right, float Bottom) ZoneOnScreen(MainSceneDriver play)
    {
        var corners = play.Single<ItemsInReach>()._zone.GetWorldCorners().Select(corner => play.Camera.WorldToScreen(corner)).ToList();
        // Taking the smallest and largest values makes the result independent of the order of the
        // corners and of the vertical flip between world and screen.
        return (corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
    }

    private static void AssertInside(MainSceneDriver play, Item item, int width, int height)
    {
        var zone = ZoneOnScreen(play);
        var at = play.ScreenPointOf(item);
        // Tests the item's own position strictly within the borders, so its picture may still
        // overlap the edge.
        Assert.True(at.X > zone.Left && at.X < zone.Right && at.Y > zone.Top && at.Y < zone.Bottom,
            $"{item.Emoji} at {at} lies outside the game zone {zone} of a {width} × {height} window");
    }
}
