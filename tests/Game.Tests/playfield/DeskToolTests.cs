/*
 * Tests the two desk tools, the bin that throws items away and the reset that clears the game
 * zone, on a small playfield scene. The constructor builds the scene with a Fire and a Water
 * button, and each test adds the tool it needs through Bin or Reset. Items reach the tools either
 * by simulated pointer drags or, through Place, by being moved directly. The bin keeps one Target,
 * which its picture follows and which a release throws away.
 */
using System.Numerics;
using Emoji = Content.Emoji;
using EmojiEras.Platform;
using EmojiEras.Platform.Rendering;
using EmojiEras.Platform.UI;
using Items;
using Scenes;

namespace EmojiEras.Game.Tests.Playfield;

public class DeskToolTests : StaticsReset
{
    // The bin sits right of centre, halfway up the game zone: screen pixels (840, 660).
    private static readonly Vector2 BinPixels = new(840f, 660f);
    private static readonly Vector2 Elsewhere = new(300f, 500f);
    private readonly PlayfieldScene _scene;
    private readonly Sprite _closed = Picture("closed");
    private readonly Sprite _open = Picture("open");

    public DeskToolTests()
    {
        // Built in the constructor body because field initialisers run before the base
        // constructor, and the scene must come after the statics are reset.
        _scene = new PlayfieldScene();
        _scene.Spawner.SpawnButtons([Emoji.Fire, Emoji.Water]);
        _scene.Run(0.5f);
    }

    [Fact]
    public void AFreeItemOverTheBinOpensItAndLeavingClosesIt()
    {
        var bin = Bin(BinPixels);
        Assert.Same(_closed, bin._image.Sprite);
        var item = _scene.DragOut(Emoji.Fire, Elsewhere);
        // DragOut ends with a release, so the item has to be pressed again before it can be
        // carried over the bin.
        _scene.Press(Elsewhere);

        _scene.DragTo(BinPixels);
        Assert.Same(item, bin.Target);
        Assert.Same(_open, bin._image.Sprite);

        _scene.DragTo(Elsewhere);
        Assert.Null(bin.Target);
        Assert.Same(_closed, bin._image.Sprite);
    }

    [Fact]
    public void ReleasingOverTheBinThrowsOnlyThatItemAway()
    {
        var bin = Bin(BinPixels);
        var kept = _scene.DragOut(Emoji.Water, Elsewhere);

        // The release inside DragOut happens over the bin, so this one call both carries the item
        // there and throws it.
        var thrown = _scene.DragOut(Emoji.Fire, BinPixels);
        _scene.Run(1f);

        Assert.True(thrown.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.Null(bin.Target);
        Assert.Same(_closed, bin._image.Sprite);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AThrownItemFliesIntoTheBinOrWithMotionReducedFadesWhereItIs(bool reduced)
    {
        var bin = Bin(BinPixels);
        var item = _scene.DragOut(Emoji.Fire, Elsewhere);
        _scene.Run(1f);
        _scene.Engine.Accessibility.ReducedMotion = reduced;
        var from = item.Transform.Position;

        bin.Throw(item);
        _scene.Run(0.1f);

        // One check serves both cases: after 0.1 s the item must still be in place when motion is
        // reduced and must have moved when it is not.
        Assert.Equal(reduced, Vector3.Distance(from, item.Transform.Position) < 0.001f);
        _scene.Run(1f);
        Assert.True(item.IsDestroyed);
    }

    [Fact]
    public void AButtonItemTouchingTheBinNeitherOpensItNorBecomesTheTarget()
    {
        var button = _scene.Button(Emoji.Fire);
        // The bin is put right on the button, so the two overlap from the start without any drag.
        var bin = Bin(_scene.ScreenPointOf(button));
        _scene.Run(0.2f);

        Assert.Null(bin.Target);
        Assert.Same(_closed, bin._image.Sprite);
        // The press and release show that the overlap alone gives a release nothing to throw.
        _scene.Press(Elsewhere);
        _scene.Release();
        Assert.False(button.IsDestroyed);
    }

    [Fact]
    public void AnyItemLeavingClosesTheBinSoAReleaseThenThrowsNothing()
    {
        var bin = Bin(BinPixels);
        var second = _scene.DragOut(Emoji.Water, Elsewhere);
        // Clear of the Water, which a drop overlapping it would merge with.
        var first = _scene.DragOut(Emoji.Fire, new Vector2(700f, 300f));
        Place(second, BinPixels);
        Place(first, BinPixels);
        // Fire was placed last, and the latest item to arrive is the target.
        Assert.Same(first, bin.Target);

        Place(second, Elsewhere);
        // Fire still lies on the bin, but Water's leaving clears the target all the same, and
        // nothing sets it again until an item enters.
        Assert.Null(bin.Target);
        _scene.Press(Elsewhere + new Vector2(0f, 400f));
        _scene.Release();
        _scene.Run(1f);

        Assert.False(first.IsDestroyed);
    }

    // The first press clears the zone; a later press clears again only once the 0.75 s cool-down is over.
    [Theory]
    [InlineData(true, 0.5f, false)]
    [InlineData(true, 0.8f, true)]
    [InlineData(false, 0.5f, false)]
    [InlineData(false, 0.8f, true)]
    public void ResetClearsTheGameZoneThenRestsForAMoment(bool itemsAtFirst, float secondPressAfter, bool clearedAgain)
    {
        var reset = Reset();
        var before = itemsAtFirst ? [_scene.DragOut(Emoji.Fire, Elsewhere), _scene.DragOut(Emoji.Water, BinPixels)] : Array.Empty<Item>();
        // The second press is timed from here, and the drag in between uses part of that time. The
        // later run therefore waits only for the remainder: for 0.8 s, at most about 0.3 s after
        // the first half second.
        var started = _scene.Engine.Time.Time;

        reset._button.OnClick.Invoke();
        _scene.Run(0.5f);
        // Passes without checking anything when the zone began empty; those rows show that a press
        // with nothing to clear starts the cool-down too.
        Assert.All(before, item => Assert.True(item.IsDestroyed));
        var later = _scene.DragOut(Emoji.Fire, Elsewhere);
        _scene.Run(secondPressAfter - (_scene.Engine.Time.Time - started));
        reset._button.OnClick.Invoke();
        _scene.Run(0.5f);

        Assert.Equal(clearedAgain, later.IsDestroyed);
    }

    [Fact]
    public void ADisabledResetIgnoresItsButton()
    {
        var reset = Reset();
        var item = _scene.DragOut(Emoji.Fire, Elsewhere);

        reset.Enabled = false;
        // Invokes the click event directly; only the ResetDesk component is disabled, so it has to
        // turn the call down itself.
        reset._button.OnClick.Invoke();
        _scene.Run(0.5f);

        Assert.False(item.IsDestroyed);
    }

    private static Sprite Picture(string name) => new(new Texture2D(2, 2, name), new RectInt(0, 0, 2, 2), name);

    // The game's own bin, moved to the given pixels (the canvas's centre is the screen's, one unit a
    // pixel) and given two pictures the tests can tell apart.
    private GarbageButton Bin(Vector2 pixels)
    {
        GarbageButton garbage;
        using (_scene.Engine.Compose())
        {
            DeskTools.Build(_scene.Engine, (RectTransform)_scene.GameZone.Parent!, out var rect);
            // Pixels count down from the top and the canvas counts up from its centre at (540,
            // 960), so (840, 660) becomes (300, 300).
            rect.AnchoredPosition = new Vector2(pixels.X - 540f, 960f - pixels.Y);
            garbage = rect.SceneObject.GetComponent<GarbageButton>()!;
            garbage._close = _closed;
            garbage._open = _open;
        }

        // Gives the bin time to notice whatever already overlaps it before the test looks.
        _scene.Run(0.1f);
        return garbage;
    }

    private ResetDesk Reset()
    {
        ResetDesk reset;
        using (_scene.Engine.Compose())
        {
            reset = DeskTools.Build(_scene.Engine, (RectTransform)_scene.GameZone.Parent!, out _);
            reset._itemSpawner = _scene.Spawner;
        }

        // A step of zero length runs a frame without moving the clock, so no time passes before
        // the first press.
        _scene.Engine.Step(0f);
        return reset;
    }

    /// <summary>
    /// Moves the item without a press or release, so the bin sees only an overlap beginning or
    /// ending. Z is set to 0 to keep the item on the playing plane, and the short run lets the
    /// change be noticed.
    /// </summary>
    private void Place(Item item, Vector2 pixels)
    {
        item.Transform.Position = _scene.Engine.MainCamera!.ScreenToWorld(pixels, 10f) with { Z = 0f };
        _scene.Run(0.1f);
    }
}
