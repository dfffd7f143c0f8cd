/*
 * Checks how the panel lays out its buttons in rows and pages, and how it is emptied. Buttons come
 * in through the spawner, and the panel fills over several frames, so each test runs the scene
 * before reading the layout. An item that overflows a row moves on to a new row, and a fourth
 * row's worth moves on to a new page. Dots and scrolling are switched on when there is more than
 * one page. Other tests cover repeats, the empty panel and clearing, including clearing while a
 * fill is still going on.
 */
using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Items;

namespace EmojiEras.Game.Tests.Playfield;

public class PanelControllerTests : StaticsReset
{
    /// <summary>
    /// At height 1920 four items of width 200 fit in a row, so a fifth starts the next. At 2160
    /// three fit, so seven items make rows of 3, 3 and 1.
    /// </summary>
    [Theory]
    [InlineData(1920, 200f, 5, new[] { 4, 1 })]
    [InlineData(2160, 210f, 4, new[] { 3, 1 })]
    [InlineData(2160, 200f, 7, new[] { 3, 3, 1 })]
    [InlineData(1920, 200f, 12, new[] { 4, 4, 4 })]
    public void AnOverflowingRowPassesItsLastItemToANewRow(int screenHeight, float width, int count, int[] rows)
    {
        var scene = new PlayfieldScene(screenHeight);
        // Must come before spawning, since the panel clones its buttons from this template.
        UseWidth(scene, width);

        scene.Spawner.SpawnButtons(Emojis(count));
        scene.Run(1f);

        var page = Assert.Single(scene.Panel.Frames);
        Assert.Equal(rows, page.Blocks.Select(b => b.Items.Count));
        // Reading row by row gives the original order, so passing on the last item never shuffles
        // the buttons.
        Assert.Equal(Emojis(count), page.Blocks.SelectMany(b => b.Items).Select(i => i.Emoji));
        // An item passed on must also change its parent in the scene, not just the list it is kept
        // in.
        Assert.All(page.Blocks.SelectMany(b => b.Items.Select(i => (b, i))), pair => Assert.Same(pair.b.Transform, pair.i.Transform.Parent));
        Assert.False(scene.Panel._pagination._container.ActiveSelf);
        Assert.False(scene.Panel._scrollRect.Enabled);
    }

    [Fact]
    public void TheThirteenthItemOpensPageTwoWithTwoTogglesAndScrolling()
    {
        var scene = new PlayfieldScene();

        // Three rows of four fill the first page with 12 items, so the 13th is the first to need
        // another.
        scene.Spawner.SpawnButtons(Emojis(13));
        scene.Run(1f);

        Assert.Equal(2, scene.Panel.Frames.Count);
        Assert.Equal([4, 4, 4], scene.Panel.Frames[0].Blocks.Select(b => b.Items.Count));
        var moved = Assert.Single(Assert.Single(scene.Panel.Frames[1].Blocks).Items);
        Assert.Equal(Emojis(13)[12], moved.Emoji);
        Assert.True(scene.Panel._pagination._container.ActiveSelf);
        // The newly opened page becomes the current one, so the second dot is on and the page
        // index is 1.
        Assert.Equal([false, true], scene.Panel._pagination.Toggles.Select(t => t.IsOn));
        Assert.True(scene.Panel._scrollRect.Enabled);
        Assert.Equal(1, scene.Panel._scroll.CurrentPage);
    }

    [Fact]
    public void ButtonsAreInitialisedAsButtonsThatShowAtNormalSpeed()
    {
        var scene = new PlayfieldScene();

        scene.Spawner.SpawnButtons([Emoji.Fire]);
        scene.Run(0.5f);
        var button = Assert.Single(scene.Panel.ItemsOnPanel);
        Assert.True(button.IsButton);
        // A fast show would be at full size after 0.5 s. A normal one takes 1 s and is still
        // clearly smaller.
        Assert.True(button.Transform.LocalScale.X < 0.9f);

        scene.Run(0.6f);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void AddItemOnAnEmptyPanelCreatesTheFirstPage()
    {
        var scene = new PlayfieldScene();

        scene.Spawner.TryAddEmojiOnPanel(Emoji.Fire);
        // Adding one emoji at a time skips one that is already there, unlike SpawnButtons, which
        // keeps repeats.
        scene.Spawner.TryAddEmojiOnPanel(Emoji.Fire);
        scene.Run(0.5f);

        var page = Assert.Single(scene.Panel.Frames);
        Assert.Equal(Emoji.Fire, Assert.Single(Assert.Single(page.Blocks).Items).Emoji);
        Assert.Equal([Emoji.Fire], scene.Spawner.ButtonEmojis);
    }

    [Fact]
    public void SpawnButtonsKeepsRepeats()
    {
        var scene = new PlayfieldScene();

        scene.Spawner.SpawnButtons([Emoji.Fire, Emoji.Fire]);
        scene.Run(0.5f);

        Assert.Equal([Emoji.Fire, Emoji.Fire], scene.Spawner.ButtonEmojis);
        Assert.Equal([Emoji.Fire, Emoji.Fire], scene.Panel.ItemsOnPanel.Select(i => i.Emoji));
    }

    [Fact]
    public void AnEmptyStackMakesOneEmptyPageWithoutScrolling()
    {
        var scene = new PlayfieldScene();

        scene.Spawner.SpawnButtons([]);
        scene.Run(0.5f);

        // Even with nothing to show, the fill creates a page with one empty row.
        Assert.Empty(Assert.Single(Assert.Single(scene.Panel.Frames).Blocks).Items);
        Assert.False(scene.Panel._scrollRect.Enabled);
    }

    [Fact]
    public void ClearRemovesEveryPageAndAnEmptyPanelStaysEmpty()
    {
        var scene = new PlayfieldScene();
        // Clearing before anything was spawned must be harmless.
        scene.Panel.Clear();
        Assert.Equal(0, scene.Panel._scroll.PageCount);

        scene.Spawner.SpawnButtons(Emojis(13));
        scene.Run(1f);
        // Copied now, because the panel's own list is empty after the clear.
        var buttons = scene.Panel.ItemsOnPanel.ToList();
        scene.Spawner.ClearItemOnButtonZone();
        // One frame is enough: buttons cleared from the panel go at once, without the one-second
        // shrink.
        scene.Run(PlayfieldScene.Frame);

        Assert.Empty(scene.Spawner.ButtonEmojis);
        Assert.Empty(scene.Panel.Frames);
        Assert.Empty(scene.Panel.ItemsOnPanel);
        Assert.Empty(scene.Panel._pagination.Toggles);
        Assert.Equal(0, scene.Panel._scroll.PageCount);
        Assert.All(buttons, b => Assert.True(b.SceneObject.IsDestroyed));
    }

    [Fact]
    public void ClearDuringAFillStopsTheFill()
    {
        var scene = new PlayfieldScene();
        scene.Spawner.SpawnButtons(Emojis(8));
        // Three frames in, the fill of eight buttons is still under way.
        scene.Run(PlayfieldScene.Frame * 3);

        scene.Spawner.ClearItemOnButtonZone();
        scene.Run(1f);

        Assert.Empty(scene.Panel.Frames);
        // Searches the whole engine, so an item created by the fill but not yet placed on a page
        // would be found too.
        Assert.Empty(scene.Engine.FindAll<Item>());
    }

    /// <summary>
    /// Takes the first values in numeric order, so the same count gives the same emojis each time
    /// and index 12 is the 13th.
    /// </summary>
    private static Emoji[] Emojis(int count) => [.. Enum.GetValues<Emoji>().Take(count)];

    /// <summary>
    /// Swaps the panel's template for one that builds the usual item and changes its width, so a
    /// test controls how many fit in a row.
    /// </summary>
    private static void UseWidth(PlayfieldScene scene, float width) =>
        scene.Panel._itemTemplate = new Template<Item>(scene.Engine, engine =>
        {
            var item = ItemTemplate.Build(engine);
            ((RectTransform)item.Transform).SizeDelta = new Vector2(width, ItemTemplate.Height);
            return item;
        });
}
