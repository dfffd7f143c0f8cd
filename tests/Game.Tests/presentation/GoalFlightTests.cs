/*
 * Merges Fire and Water into the goal Steam in the running first level, then follows the emoji
 * from its sticker to its slot and on to its panel button, and checks that the reached circle no
 * longer takes drops. The moments checked are summed from the components' own time fields, so
 * retuning those durations moves the checks with them.
 */
using System.Numerics;
using Content;
using EmojiEras.Game.Tests.Scenes;
using LevelComponents;
using UI;

namespace EmojiEras.Game.Tests.Presentation;

/// <summary>A reached goal on the real first level: where its emoji goes, and what its board circle is then.</summary>
public sealed class GoalFlightTests : StaticsReset
{
    private readonly MainSceneDriver _game;

    // Built after the base has cleared the statics, which the scene's start-up fills.
    public GoalFlightTests()
    {
        _game = new MainSceneDriver();
        _game.Run(1.5f);
    }

    [Fact]
    public void TheReachedGoalFliesFromItsStickerToItsSlotAndOnIntoItsNewButton()
    {
        var flight = _game.Single<GoalFlight>();
        var sticker = _game.Engine.FindAll<Sticker>().Single(s => s.Type == Emoji.Steam);
        var slot = _game.Single<LevelView>()._images.Single(image => image.Type == Emoji.Steam);
        var water = _game.DragOut(Emoji.Water, new Vector2(540f, 900f));
        _game.Run(1f);
        _game.DragOut(Emoji.Fire, _game.ScreenPointOf(water));
        // The sticker's three phases run one after another, and the flight starts when the last
        // ends.
        var landed = sticker._showTimeGoal + sticker._delayBeforeHide + sticker._spawnTimeGoal;

        _game.Run(landed + 0.05f);
        Assert.True(flight._flyer.SceneObject.ActiveSelf);
        Assert.True(Vector3.Distance(sticker.Transform.Position, flight._flyer.Transform.Position) < 0.3f);

        // The clock stands 0.05 seconds into the rest at the slot, so the flyer is measured while
        // it is still.
        _game.Run(flight._flyTime);
        Assert.True(Vector3.Distance(slot.Transform.Position, flight._flyer.Transform.Position) < 0.05f);

        // Past the rest and the second leg by 0.15 seconds: the flyer is gone and the mark over
        // the button has just appeared.
        _game.Run(flight._restTime + flight._flyTime + 0.1f);
        var button = _game.Panel.ItemsOnPanel.Single(item => item.Emoji == Emoji.Steam);
        Assert.False(flight._flyer.SceneObject.ActiveSelf);
        Assert.True(flight._added.SceneObject.ActiveSelf);
        // X is compared to two decimals, and the next check needs the mark above the button.
        Assert.Equal(button.Transform.Position.X, flight._added.Position.X, 2);
        Assert.True(flight._added.Position.Y > button.Transform.Position.Y);

        // The 0.15 seconds already spent make this run end after the mark's time, not exactly on
        // it.
        _game.Run(flight._addedTime);
        Assert.False(flight._added.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ADropOnAReachedCircleIsADropOnEmptyField()
    {
        _game.Merge(Emoji.Fire, Emoji.Water);
        // Leaves time for the reached sticker to finish its show before something is dropped on
        // it.
        _game.Run(3f);
        var sticker = _game.Engine.FindAll<Sticker>().Single(s => s.Type == Emoji.Steam);
        var errors = 0;
        EventBus.SoundError += () => errors++;

        var sky = _game.DragOut(Emoji.Sky, _game.ScreenPointOf(sticker));
        _game.Run(1.5f);

        // The dropped Sky lives on and no error sounds, so the circle neither consumed nor refused
        // it.
        Assert.False(sky.IsDestroyed);
        Assert.Equal(0, errors);
        // Red below 0.9 tells the reached sticker's darker tint from full colour.
        Assert.True(sticker.GetComponent<StickerSprite>()!._activeSticker!.Color.R < 0.9f);
    }
}
