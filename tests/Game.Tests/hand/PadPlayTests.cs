/*
 * Plays the main scene with pad presses and checks what they did to the scene's own components:
 * the focus, the picker, the settings panel and the panel's pager. The constructor builds a scene
 * and runs it for 1.5 seconds before a test body starts. Buttons reach the engine through Press,
 * which also advances the clock. Toward chooses a single press from where the focus now stands, so
 * a test steers by calling it again until the focus is on the wanted item.
 */
using Content;
using EmojiEras.Game.Tests.Scenes;
using EmojiEras.Platform.Input;
using Hand;
using SettingsSystem;

namespace EmojiEras.Game.Tests.Hand;

/// <summary>The real game worked with the pad alone, its presses set on the engine as the backend sets them.</summary>
public sealed class PadPlayTests : StaticsReset
{
    private readonly MainSceneDriver _game;

    // Built after the base has cleared the statics, which the scene's start-up fills.
    public PadPlayTests()
    {
        _game = new MainSceneDriver();
        _game.Run(1.5f);
    }

    [Fact]
    public void TheDPadMovesTheFocusAndAActsOnIt()
    {
        var focus = _game.Single<KeyFocus>();
        var water = _game.Panel.ItemsOnPanel.First(item => item.Emoji == Emoji.Water);

        for (var presses = 0; focus.Focus?.Owner != water; presses++)
        {
            // The limit turns a focus that circles or gets stuck into a failed test instead of an
            // endless loop.
            Assert.True(presses < 30, "the d-pad never reached the Water button");
            Toward(focus, water.Transform.Position);
        }

        Press(PadButton.A);

        Assert.Equal(Emoji.Water, _game.Single<Picker>().Picked?.Emoji);
    }

    [Fact]
    public void WithAnItemPickedTheDPadTakesTheGhostOverTheFieldAndAPutsTheItemDownThere()
    {
        var focus = _game.Single<KeyFocus>();
        var picker = _game.Single<Picker>();
        var fire = _game.Spawner.GameZoneItems.First(item => !item.IsDestroyed);
        for (var presses = 0; focus.Focus?.Owner != fire; presses++)
        {
            Assert.True(presses < 30, "the d-pad never reached a Fire");
            Toward(focus, fire.Transform.Position);
        }

        Press(PadButton.A);
        Assert.Same(fire, picker.Picked);
        for (var presses = 0; focus.Focus?.Kind != FocusKind.FieldSpot; presses++)
        {
            Assert.True(presses < 5, "the d-pad never left the items for the field");
            Press(PadButton.Up);
        }

        // Read before A is pressed, because the item has to land where the cursor stood at that
        // moment.
        var spot = _game.Single<FieldCursor>().Spot;
        Press(PadButton.A);
        _game.Run(0.5f);

        Assert.Equal(spot.X, fire.Transform.Position.X, 3);
        Assert.Equal(spot.Y, fire.Transform.Position.Y, 3);
    }

    [Fact]
    public void StartOpensTheSettingsAndBBacksOutOfThemAndOfAPick()
    {
        var settings = _game.Single<SettingsPanel>();

        Press(PadButton.Start);
        _game.Run(0.5f);
        Assert.True(settings.IsOpen);

        Press(PadButton.B);
        _game.Run(0.5f);
        Assert.False(settings.IsOpen);

        _game.Single<Picker>().Pick(_game.Spawner.GameZoneItems.First(item => !item.IsDestroyed));
        Press(PadButton.B);
        Assert.Null(_game.Single<Picker>().Picked);
    }

    [Fact]
    public void TheShouldersTurnThePanelsPages()
    {
        // Fourteen extra emoji push the panel past its first page; without a second page there
        // would be nothing to turn back to.
        foreach (var emoji in Enum.GetValues<Emoji>().Skip(10).Take(14))
        {
            _game.Spawner.TryAddEmojiOnPanel(emoji);
        }

        _game.Run(2f);
        var pager = _game.Panel._scroll;
        var last = pager.CurrentPage;
        Assert.True(last > 0);

        Press(PadButton.LeftShoulder);
        _game.Run(0.5f);
        Assert.Equal(last - 1, pager.CurrentPage);
        Press(PadButton.RightShoulder);
        _game.Run(0.5f);

        Assert.Equal(last, pager.CurrentPage);
    }

    // Down until the focus stands on the goal's row, then sideways along it.
    private void Toward(KeyFocus focus, System.Numerics.Vector3 goal)
    {
        // With no focus yet the press is Down. A goal at Y 0.5 gets Down from a focus at 1.0, but
        // at 0.6 the focus is within 0.2 and counts as on the row, so X decides. Up is never
        // chosen.
        var at = focus.Focus?.Owner.Transform.Position;
        Press(at is not { } here || here.Y > goal.Y + 0.2f ? PadButton.Down : here.X > goal.X ? PadButton.Left : PadButton.Right);
    }

    private void Press(PadButton button)
    {
        // The button is down for one frame and then released, so pressing the same button twice
        // reads as two presses and not as one long hold.
        _game.Engine.Pad.Set([button]);
        _game.Run(MainSceneDriver.Frame);
        _game.Engine.Pad.Set([]);
        _game.Run(0.05f);
    }
}
