/*
 * Plays the shipped game from an empty store through MainSceneDriver: tests drag or click with the
 * pointer, let frames pass with Run, then read the outcome from scene components, the store and
 * the static DataPrefs. xUnit builds a new instance for each test, so each one gets its own engine
 * and store. Game time moves only when the driver steps it, so a Run before a check is part of the
 * test: it lets loading, drops and cards finish.
 */
using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Audio;
using EmojiEras.Platform.Storage;
using EmojiEras.Platform.UI;
using EncyclopediaSystem;
using Items;
using LevelComponents;
using SaveSaveSystem;
using Scenes;
using UI;

namespace EmojiEras.Game.Tests.Scenes;

/// <summary>The shipped content in the real main scene on a phone-shaped screen, played through the pointer.</summary>
public sealed class MainSceneTests : StaticsReset
{
    private readonly MainSceneDriver _game;

    // Built after the base has cleared the statics, which the scene's start-up fills.
    public MainSceneTests()
    {
        _game = new MainSceneDriver();
    }

    private ItemSpawner Spawner => _game.Spawner;

    private PanelController Panel => _game.Panel;

    [Fact]
    public void TheMainSceneLoadsOnlyOnceThePublisherIsReady()
    {
        // No frame has run yet, so the first scene is still active; the 0.1 s below gives six
        // frames of 1/60 s for the change to the main scene.
        Assert.Equal(FirstScene.Name, _game.Engine.Scenes.ActiveScene);
        Assert.Empty(_game.Engine.FindAll<LevelPresenter>());

        _game.Run(0.1f);

        Assert.Equal("MainScene", _game.Engine.Scenes.ActiveScene);
        Assert.Single(_game.Engine.FindAll<LevelPresenter>());
    }

    [Fact]
    public void AFreshStartShowsTheFirstLevelsButtonsAndGoals()
    {
        _game.Run(1.5f);

        Assert.Equal([Emoji.Water, Emoji.Sky, Emoji.Fire], Panel.ItemsOnPanel.Select(item => item.Emoji));
        var view = _game.Engine.FindAll<LevelView>().Single();
        Assert.Equal([Emoji.Steam, Emoji.Sun, Emoji.Cloud], view.Goals.Select(goal => goal.Emoji));
        Assert.Equal("LEVEL 1", view._label!.Value);
        // A fresh start must write the same value that MainSceneDriver.StoreAt puts in its
        // prepared stores.
        Assert.Equal(2, _game.Store.GetInt("restart"));
    }

    [Fact]
    public void DroppingFireOntoWaterMakesSteamTicksItsGoalAndSavesIt()
    {
        _game.Run(1.5f);
        var water = _game.DragOut(Emoji.Water, new Vector2(400f, 900f));
        _game.Run(1f);

        // The drop point is read from the water's present position, not from the 400, 900 it was
        // released at, so the drop still hits if the item has moved in the second between.
        _game.DragOut(Emoji.Fire, _game.ScreenPointOf(water));
        _game.Run(0.5f);

        var steam = _game.Engine.FindAll<Sticker>().Single(sticker => sticker.Type == Emoji.Steam);
        Assert.True(steam.IsItShown);
        Assert.Contains(Emoji.Steam, DataPrefs.LoadEmoji());
        Assert.Contains(Emoji.Steam, _game.Engine.FindAll<Encyclopedia>().Single().PlayerEmojis);
        Assert.Contains(Emoji.Steam, Panel.ItemsOnPanel.Select(item => item.Emoji));
    }

    [Fact]
    public void TheBookOpensTheEncyclopediaWithTheStarterKitCounted()
    {
        _game.Run(1.5f);
        var encyclopedia = _game.Engine.FindAll<Encyclopedia>().Single();
        Assert.False(encyclopedia._content.ActiveSelf);

        _game.Click(encyclopedia._showButton);

        Assert.True(encyclopedia._content.ActiveSelf);
        // Compared with what is saved rather than a fixed number, so a change to the starter kit
        // or to the Emoji enum does not break the test.
        Assert.Equal($"{DataPrefs.LoadEmoji().Count}/{Enum.GetNames<Emoji>().Length}", encyclopedia._label.Value);
    }

    [Fact]
    public void ReachingEveryGoalSavesTheNextLevelAndBuildsItOnceTheCardCloses()
    {
        _game.Run(1.5f);
        // The order matters: the third merge drags Steam from the panel, and Steam is there only
        // because the first merge made it.
        _game.Merge(Emoji.Fire, Emoji.Water);
        _game.Merge(Emoji.Fire, Emoji.Sky);
        _game.Merge(Emoji.Steam, Emoji.Sky);
        // The saved index counts from 0, so 1 means level 2: progress is stored as soon as the
        // last goal is met, while the label below still reads LEVEL 1 until the card is closed.
        Assert.Equal(1, _game.Store.GetInt("level"));
        Assert.True(PauseFrame.ActiveSelf);

        _game.Run(4f);
        var view = _game.Engine.FindAll<LevelView>().Single();
        Assert.Equal("LEVEL 1", view._label!.Value);

        _game.Click(_game.Engine.FindAll<LevelCompletedPanel>().Single()._closeButton!);
        _game.Run(1f);

        Assert.Equal("LEVEL 2", view._label!.Value);
        Assert.Equal([Emoji.Rain, Emoji.Wind, Emoji.Sea], view.Goals.Select(goal => goal.Emoji));
        Assert.Equal([Emoji.Water, Emoji.Sky, Emoji.Fire], Panel.ItemsOnPanel.Select(item => item.Emoji));
        // Destroyed items may still be in the list, so only live ones count as left over from the
        // old level.
        Assert.DoesNotContain(Spawner.GameZoneItems, item => !item.IsDestroyed);
        Assert.False(PauseFrame.ActiveSelf);
    }

    /// <summary>
    /// The event methods are static, so the cases can be listed without a running game.
    /// </summary>
    public static TheoryData<string, Action, HapticPreset> SoundEvents => new()
    {
        { "merge", EventBus.RaiseSoundMerge, HapticPreset.LightImpact },
        { "error", EventBus.RaiseSoundError, HapticPreset.Failure },
        { "win", EventBus.RaiseSoundWin, HapticPreset.Success },
    };

    [Theory]
    [MemberData(nameof(SoundEvents))]
    public void EachSoundEventPlaysItsClipOverTheMusicWithItsBuzz(string sound, Action raise, HapticPreset buzz)
    {
        var haptics = new List<HapticPreset>();
        // Swapped in before the first frame runs, so a buzz during start-up would be recorded too
        // and fail the exact match at the end.
        _game.Engine.Haptics = new RecordingHaptics(haptics);
        _game.Run(0.5f);

        // No frame runs between raising the event and the checks, so the clip and the buzz must
        // both be set within the call itself.
        raise();

        var sources = _game.Engine.FindAll<AudioSource>();
        var music = sources.Single(source => source.Clip?.Name == "music");
        Assert.True(music.IsPlaying && music.Loop);
        Assert.Equal(sound, sources.Single(source => source.SceneObject.Name == "Effects").Clip?.Name);
        Assert.Equal([buzz], haptics);
    }

    [Fact]
    public void DroppingOneItemBesideAnotherLeavesBothAndOpensNothing()
    {
        _game.Run(1.5f);

        // Above the board, clear of the tutorial's Fire items.
        var water = _game.DragOut(Emoji.Water, new Vector2(300f, 560f));
        _game.Run(1f);

        // Dropped 500 pixels to the right of the water at the same height, far enough that the two
        // must not merge.
        var fire = _game.DragOut(Emoji.Fire, new Vector2(800f, 560f));
        _game.Run(1.5f);

        Assert.False(water.IsDestroyed || fire.IsDestroyed);
        Assert.DoesNotContain(Emoji.Steam, DataPrefs.LoadEmoji());
    }

    [Fact]
    public void AnItemDroppedBackOnThePanelGoesAway()
    {
        _game.Run(1.5f);
        var water = _game.DragOut(Emoji.Water, new Vector2(400f, 900f));
        _game.Run(1f);

        // Picks the item up again from the board, not from the panel, so this is a second drag of
        // the same item; y = 1700 of 1920 is where the drop counts as back on the panel.
        _game.Press(_game.ScreenPointOf(water));
        _game.DragTo(new Vector2(540f, 1700f));
        _game.Release();
        _game.Run(1.5f);

        Assert.True(water.IsDestroyed);
    }

    /// <summary>
    /// Searched through the canvas's children on each read, so it is found while inactive too,
    /// which the check for a lifted pause needs.
    /// </summary>
    private SceneObject PauseFrame => _game.Engine.RootObjects.Single(o => o.Name == "Canvas").Transform.Children
        .Single(child => child.SceneObject.Name == "Pause frame").SceneObject;

    /// <summary>
    /// Writes into the list the test passes in, so the test can compare the presets and their order
    /// afterwards.
    /// </summary>
    private sealed class RecordingHaptics(List<HapticPreset> played) : IHaptics
    {
        public void Play(HapticPreset preset) => played.Add(preset);
    }
}
