/*
 * Plays the real main scene with presses that do not move, to check that picking and placing can
 * replace dragging. Clicking a panel button makes an item and picks it; the next click then merges
 * it with another item or moves it to an empty spot. The constructor runs the scene past its
 * opening before a test begins, and tests that need another level or an earlier moment build a
 * second driver. Actions are followed by a stretch of game time so that animations and merges can
 * finish before the state is read.
 */
using System.Numerics;
using Content;
using EmojiEras.Game.Tests.Scenes;
using EmojiEras.Platform.Input;
using Hand;
using Items;

namespace EmojiEras.Game.Tests.Hand;

/// <summary>The real game played by clicks alone: no press ever moves while held.</summary>
public sealed class ClickPlayTests : StaticsReset
{
    private readonly MainSceneDriver _game;

    // Built after the base has cleared the statics, which the scene's start-up fills.
    public ClickPlayTests()
    {
        _game = new MainSceneDriver();
        _game.Run(1.5f);
    }

    private Picker Picker => _game.Single<Picker>();

    [Fact]
    public void TheFirstLevelIsFinishedByClicksAlone()
    {
        var fires = FreeItems(Emoji.Fire);
        Assert.Equal(2, fires.Length);

        ClickButton(Emoji.Water);
        _game.Click(fires[0]);
        _game.Run(1.2f);
        ClickButton(Emoji.Sky);
        _game.Click(fires[1]);
        _game.Run(1.2f);
        // This Sky has to be kept in a variable, because the next button click moves the pick to
        // the new Steam. Clicking the Sky then merges the Steam into it.
        var sky = ClickButton(Emoji.Sky);
        ClickButton(Emoji.Steam);
        _game.Click(sky);
        _game.Run(1.5f);

        Assert.Equal(1, _game.Store.GetInt("level"));
    }

    [Fact]
    public void AClickedButtonPutsItsItemOnAFreeSpotOfTheFieldAndPicksIt()
    {
        var water = ClickButton(Emoji.Water);

        Assert.Same(water, Picker.Picked);
        Assert.True(Picker.IsOnField(water.Transform.Position));
        Assert.All(FreeItems(Emoji.Fire), fire => Assert.False(Overlap(fire.Transform, water.Transform)));
        Assert.All(_game.Engine.FindAll<LevelComponents.Sticker>(), sticker => Assert.False(Overlap(sticker.Transform.GetChild(0), water.Transform)));
        Assert.True(Picker._ring.SceneObject.ActiveInHierarchy);
        Assert.Equal(water.Transform.Position.X, Picker._ring.Position.X, 3);
        // A picked tile is lifted, so its shadow falls further than the -8 it has at rest.
        Assert.True(Tile(water).ShadowOffset.Y < -20f);
    }

    [Fact]
    public void AClickOnEmptyFieldMovesThePickedItemThereAndEscapeOrARightClickLetsGo()
    {
        var water = ClickButton(Emoji.Water);
        var spot = new Vector2(300f, 560f);

        _game.Press(spot);
        _game.Release();
        _game.Run(0.5f);
        // Precision 0 compares whole pixels, as the position has gone from screen to world and
        // back.
        Assert.Equal(spot.X, _game.ScreenPointOf(water).X, 0);
        Assert.Equal(spot.Y, _game.ScreenPointOf(water).Y, 0);
        Assert.Same(water, Picker.Picked);

        _game.Engine.Keys.Set([Key.Escape]);
        _game.Run(0.02f);
        // The key is taken off after one frame so that it counts as one press; the 0.3 seconds
        // that follow let the shadow return to its resting offset.
        _game.Engine.Keys.Set([]);
        _game.Run(0.3f);
        Assert.Null(Picker.Picked);
        Assert.False(Picker._ring.SceneObject.ActiveInHierarchy);
        Assert.Equal(-8f, Tile(water).ShadowOffset.Y, 2);

        _game.Click(water);
        Assert.Same(water, Picker.Picked);
        _game.Engine.Pointer.SetExtras(0f, secondaryWentDown: true);
        _game.Run(0.02f);
        _game.Engine.Pointer.SetExtras(0f, secondaryWentDown: false);
        Assert.Null(Picker.Picked);
        Assert.False(water.IsDestroyed);
    }

    // The pause frame over the field takes no press of its own, so only the hand's own care keeps the item.
    [Fact]
    public void AClickWhileTheFieldIsPausedMovesNothingUnderThePause()
    {
        var water = ClickButton(Emoji.Water);
        var home = water.Transform.Position;
        EventBus.RaisePause();

        // This is the spot to which a click does move the picked item when the game is not paused,
        // so an item that stays home is held by the pause.
        _game.Press(new Vector2(300f, 560f));
        _game.Release();
        _game.Run(0.5f);

        Assert.True(Vector3.Distance(home, water.Transform.Position) < 0.01f);
    }

    [Fact]
    public void AClickMergeWithoutARuleFailsAsADropWouldAndTheItemGoesBack()
    {
        // Every pair of the first level's buttons makes something; the ninth level's Steam and Water do not.
        var game = new MainSceneDriver(MainSceneDriver.StoreAt(8));
        game.Run(1.5f);
        var steam = ClickButton(Emoji.Steam, game);
        var water = ClickButton(Emoji.Water, game);
        var picker = game.Single<Picker>();
        Assert.Same(water, picker.Picked);
        var home = water.Transform.Position;
        var errors = 0;
        EventBus.SoundError += () => errors++;

        // Water is the picked item and Steam the one clicked. The refusal must sound once, keep
        // both items, bring Water back to where it lay and end the pick.
        game.Click(steam);
        game.Run(1.5f);

        Assert.Equal(1, errors);
        Assert.False(steam.IsDestroyed || water.IsDestroyed);
        Assert.True(Vector3.Distance(home, water.Transform.Position) < 0.01f);
        Assert.Null(picker.Picked);
    }

    // The buttons' pop-in dips below nothing before it grows, so for its first third a button is drawn
    // mirrored; the press found it, and the release must take it for the same tile.
    [Theory]
    [InlineData(0.15f)]
    [InlineData(0.25f)]
    [InlineData(0.32f)]
    public void AClickOnAButtonStillComingInPicksItsItem(float after)
    {
        var game = new MainSceneDriver();
        game.Run(after);
        var button = game.Panel.ItemsOnPanel.First(item => item.Emoji == Emoji.Water);
        // Guards the premise: if the pop-in changed and the scale were no longer negative at this
        // moment, the case would pass without testing a mirrored button.
        Assert.True(button.Transform.LocalScale.X < 0f, $"scale {button.Transform.LocalScale.X} at {after} s");

        game.Click(button);
        var water = game.Spawner.NewItem;
        game.Run(0.5f);

        Assert.NotNull(water);
        Assert.False(water.IsDestroyed);
        Assert.Same(water, game.Single<Picker>().Picked);
    }

    [Fact]
    public void ADragStillWorksAndLetsGoOfAPick()
    {
        var water = ClickButton(Emoji.Water);
        var fire = FreeItems(Emoji.Fire)[0];

        _game.Press(_game.ScreenPointOf(water));
        _game.DragTo(_game.ScreenPointOf(fire));
        // Checked before the release: the pick from the button click has to end as soon as the
        // drag moves, not when the item is dropped.
        Assert.Null(Picker.Picked);
        _game.Release();
        _game.Run(1.2f);

        Assert.True(water.IsDestroyed && fire.IsDestroyed);
        Assert.Contains(Emoji.Steam, _game.Panel.ItemsOnPanel.Select(item => item.Emoji));
    }

    /// <summary>
    /// Reads the spawner's newest item straight after the click and only then lets half a second
    /// pass for the tile to settle. The item is returned picked. Without a game it acts on the
    /// constructor's driver; a test with its own driver must pass it each time.
    /// </summary>
    private Item ClickButton(Emoji emoji, MainSceneDriver? game = null)
    {
        game ??= _game;
        game.Click(game.Panel.ItemsOnPanel.First(item => item.Emoji == emoji));
        var item = game.Spawner.NewItem!;
        game.Run(0.5f);
        return item;
    }

    // Boxes at rest: the new tile is still growing in, so its box is taken at full size around its centre.
    private static bool Overlap(EmojiEras.Platform.Transform placed, EmojiEras.Platform.Transform tile)
    {
        var a = ((EmojiEras.Platform.UI.RectTransform)placed).GetWorldCorners();
        var centre = tile.Position;
        // Uses the parent's scale and leaves out the tile's own, which is still animating. With a
        // parent scale of 0.5, half is a quarter of the template's width and height.
        var half = new Vector2(ItemTemplate.Width, ItemTemplate.Height) * (tile.Parent!.LossyScale.X / 2f);
        // Corner 0 is the lower left and corner 2 the upper right. The comparisons are strict, so
        // boxes that only touch do not overlap.
        return a[0].X < centre.X + half.X && centre.X - half.X < a[2].X && a[0].Y < centre.Y + half.Y && centre.Y - half.Y < a[2].Y;
    }

    private static EmojiEras.Platform.UI.Image Tile(Item item) => item.GetComponent<EmojiEras.Platform.UI.Image>()!;

    /// <summary>
    /// The spawner's list can still hold items that are destroyed or on their way out, and clicking
    /// one of those would not do what a test expects.
    /// </summary>
    private Item[] FreeItems(Emoji emoji) =>
        [.. _game.Spawner.GameZoneItems.Where(item => !item.IsDestroyed && !item.IsLeaving && item.Emoji == emoji)];
}
