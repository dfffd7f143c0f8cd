/*
 * Pins down the timing and curves of an item's animations: showing, hiding, flying back after a
 * failed merge, and the hint pulse. Each test has its own engine with one cloned item, starts an
 * animation and steps the engine by exact amounts, so that scale, colour and position can be
 * compared with the easing functions at known moments. Callbacks write to a shared log, which
 * shows when they ran and that they ran once.
 */
using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.Tweening;
using Items;

namespace EmojiEras.Game.Tests.Playfield;

public class ItemAnimationTests
{
    /// <summary>
    /// The fixed seed keeps random choices the same from run to run.
    /// </summary>
    private readonly Engine _engine = new(new EngineOptions { Seed = 2, RethrowErrors = true });
    private readonly Item _item;
    private readonly List<string> _log = [];

    public ItemAnimationTests()
    {
        _item = new Template<Item>(_engine, ItemTemplate.Build).Clone();
        _engine.Step(0f);
    }

    private ItemAnimation Animation => _item.Animation;

    private Collider2D Collider => _item.GetComponent<BoxCollider2D>()!;

    /// <summary>
    /// A fast show takes half the time of a normal one, 0.5 s against 1 s.
    /// </summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0.5f)]
    public void ShowEnablesTheColliderAndGrowsToFullSize(bool fast, float duration)
    {
        Collider.Enabled = false;
        Animation.Show(fast, () => _log.Add("shown"));
        Assert.True(Collider.Enabled);

        _engine.Step(duration / 2f);
        // The scale grows from 0 to 1, so halfway in time it equals the curve's own value at 0.5.
        Assert.Equal(EaseFunctions.Evaluate(Ease.InOutBack, 0.5f), _item.Transform.LocalScale.X, 4);
        _engine.Step(duration / 2f);

        Assert.Equal(1f, _item.Transform.LocalScale.X, 4);
        Assert.Equal(["shown"], _log);
    }

    [Fact]
    public void ShowWithoutACallbackCompletesQuietly()
    {
        Animation.Show(false, null);

        _engine.Step(1f);

        Assert.Equal(Vector3.One, _item.Transform.LocalScale);
    }

    [Fact]
    public void HideTurnsTheColliderOffBeforeTheShrink()
    {
        _item.Transform.LocalScale = Vector3.One;
        // The log records the scale at the moment of the callback, which proves that it runs after
        // the shrink has reached 0.
        Animation.Hide(() => _log.Add($"hidden at {_item.Transform.LocalScale.X}"));
        Assert.False(Collider.Enabled);
        Assert.Equal(1f, _item.Transform.LocalScale.X);

        _engine.Step(0.5f);
        Assert.Equal(1f - EaseFunctions.Evaluate(Ease.InBack, 0.5f), _item.Transform.LocalScale.X, 4);
        _engine.Step(0.5f);

        Assert.Equal(["hidden at 0"], _log);
    }

    [Fact]
    public void AFailedMergeShakesReddensFliesBackAndCallsBackAfterOneSecond()
    {
        _item.Transform.LocalScale = Vector3.One;
        var tile = _item.GetComponent<EmojiEras.Platform.UI.Image>()!;
        var home = new Vector3(2f, 1f, 0f);
        Animation.ErrorMerge(_item.Transform, home, () => _log.Add("back"));

        // The timeline is 0.75 s of shaking and reddening, 0.2 s of flying home, the callback at 1
        // s and the normal colour back at 1.05 s. At 0.375 s the tile is half red.
        _engine.Step(0.375f);
        Assert.Equal(Color.Lerp(ItemTemplate.TileColor, ItemTemplate.ErrorColor, 0.5f), tile.Color);
        Assert.Equal(Vector3.Zero, _item.Transform.Position);
        _engine.Step(0.375f);
        Assert.Equal(ItemTemplate.ErrorColor, tile.Color);
        Assert.Equal(Vector3.One, _item.Transform.LocalScale);

        _engine.Step(0.1f);
        // Halfway through the flight OutQuad gives 0.75, so X is 1.5 of the 2 units.
        Assert.Equal(EaseFunctions.Evaluate(Ease.OutQuad, 0.5f) * 2f, _item.Transform.Position.X, 4);
        _engine.Step(0.1f);
        Assert.Equal(home, _item.Transform.Position);
        Assert.Empty(_log);

        _engine.Step(0.05f);
        Assert.Equal(["back"], _log);
        // The callback comes before the colour has fully faded back, so a caller must not expect a
        // clean tile yet.
        Assert.NotEqual(ItemTemplate.TileColor, tile.Color);
        _engine.Step(0.05f);
        Assert.Equal(ItemTemplate.TileColor, tile.Color);
    }

    [Fact]
    public void TheHintPulseStartsOnceAndStopsOnlyWhenRunning()
    {
        _item.Transform.LocalScale = Vector3.One;
        var tile = _item.GetComponent<EmojiEras.Platform.UI.Image>()!;
        // Stopping a pulse that is not running must do nothing, and the second start below must
        // not stack another pulse on the first.
        Animation.ShowHint(false);
        Animation.ShowHint(true);
        Animation.ShowHint(true);

        _engine.Step(0.25f);
        Assert.Equal(1.06f, _item.Transform.LocalScale.X, 4);
        _engine.Step(0.5f);
        Assert.Equal(1.06f, _item.Transform.LocalScale.X, 4);

        Animation.ShowHint(false);
        // Stopping is not instant: scale and colour are checked after 0.25 s.
        _engine.Step(0.25f);
        Assert.Equal(Vector3.One, _item.Transform.LocalScale);
        Assert.Equal(ItemTemplate.TileColor, tile.Color);
    }
}
