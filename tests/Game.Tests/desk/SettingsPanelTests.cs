/*
 * Presses the settings panel's buttons in the running play screen and checks the panel, the sound
 * and the two stores behind them. Progress and settings live in separate stores, and a reset may
 * clear only the first. A confirmed reset clears the saved level at once, but the play screen is
 * rebuilt only when the reset sound has ended, or straight away when muted. The rebuild destroys
 * the old panel and sound sources, so tests must look them up again afterwards.
 */
using EmojiEras.Game.Tests.Scenes;
using EmojiEras.Platform.Audio;
using EmojiEras.Platform.Input;
using EmojiEras.Platform.Storage;
using SettingsSystem;
using SoundComponents;
using UI;

namespace EmojiEras.Game.Tests.Settings;

/// <summary>The gear's panel in the real play screen, pressed through the pointer.</summary>
public sealed class SettingsPanelTests : StaticsReset
{
    private readonly MemoryPreferences _settingsStore = new();
    private readonly MainSceneDriver _game;

    public SettingsPanelTests()
    {
        // Progress starts at level 1 so that a reset shows as a change to 0, and a cancelled one
        // as no change.
        _game = new MainSceneDriver(MainSceneDriver.StoreAt(1), settings: new GameSettings(_settingsStore));
        _game.Run(1.5f);
    }

    private SettingsPanel Panel => _game.Single<SettingsPanel>();

    [Fact]
    public void TheGearOpensThePanelAndVolumeStepsAreKeptInTheSettingsOnly()
    {
        _game.Click(Panel._open);
        Assert.True(Panel.IsOpen);

        // Two steps down leave the music at 0.8, while the effects go down and up again and end at
        // 1.
        _game.Click(Panel._musicDown);
        _game.Click(Panel._musicDown);
        _game.Click(Panel._effectsDown);
        _game.Click(Panel._effectsUp);
        _game.Click(Panel._mute);
        _game.Run(0.1f);

        var sound = _game.Single<SoundSystem>();
        Assert.Equal((0.8f, 1f, true), (sound.MusicVolume, sound.EffectsVolume, sound.Muted));
        Assert.Equal(0.8f, Panel._music.Value, 0.001f);
        Assert.Equal("Muted", Panel._muteLabel.Value);
        var kept = new GameSettings(_settingsStore);
        Assert.Equal((0.8f, 1f, true), (kept.MusicVolume, kept.EffectsVolume, kept.Muted));
        // Settings must not leak into the progress store, where a reset would meet them.
        Assert.False(_game.Store.HasKey("music") || _game.Store.HasKey("muted"));
        // The file keeps the slider's place in whole percent, whatever curve it is heard through.
        Assert.Equal((80, 100), (_settingsStore.GetInt("music"), _settingsStore.GetInt("effects")));
    }

    [Fact]
    public void ResettingAsksFirstAndCancelKeepsTheProgress()
    {
        _game.Click(Panel._open);
        _game.Click(Panel._reset);
        Assert.True(Panel._confirm.ActiveSelf);

        // Escape answers only the question on top: the confirmation goes, while the panel stays
        // open and the saved level stays 1.
        _game.Engine.Keys.Set([Key.Escape]);
        _game.Engine.Step(MainSceneDriver.Frame);
        _game.Engine.Keys.Set([]);

        Assert.False(Panel._confirm.ActiveSelf);
        Assert.True(Panel.IsOpen);
        Assert.Equal(1, _game.Store.GetInt("level"));
    }

    [Fact]
    public void AConfirmedResetStartsTheFirstLevelAgainAndKeepsTheSettings()
    {
        // Written through a second GameSettings over the same store, so the value must be found
        // there and in the sound system after the reset.
        new GameSettings(_settingsStore).MusicVolume = 0.3f;
        _game.Click(Panel._open);
        _game.Click(Panel._reset);

        _game.Click(Panel._confirmReset);
        _game.Run(2f);

        Assert.Equal("LEVEL 1", _game.Single<LevelView>()._label!.Value);
        Assert.Equal(0, _game.Store.GetInt("level"));
        Assert.Equal(0.3f, new GameSettings(_settingsStore).MusicVolume);
        Assert.Equal(0.3f, _game.Single<SoundSystem>().MusicVolume);
        Assert.False(_game.Single<SettingsPanel>().IsOpen);
    }

    // The reload takes the old screen's sources with it; the reset's sound is heard out on them first.
    [Fact]
    public void TheResetIsHeardToItsEndBeforeThePlayScreenIsBuiltAnewAndCannotBePressedTwice()
    {
        _game.Click(Panel._open);
        _game.Click(Panel._reset);
        // Held in a local because the property searches the scene at every use and would find the
        // new panel after the rebuild.
        var panel = Panel;
        var effects = _game.Engine.FindAll<AudioSource>().Single(source => source.SceneObject.Name == "Effects");
        var resets = 0;
        // Counts only the Reset sounds, to show that the second press below does not start
        // another.
        EventBus.Sound += type => resets += type == AudioType.Reset ? 1 : 0;

        _game.Click(panel._confirmReset);
        var started = _game.Engine.Time.Time;
        var length = effects.Clip!.Length!.Value;
        Assert.Equal(("reset", true), (effects.Clip.Name, effects.IsPlaying));
        // The saved level is already cleared while the sound is still playing; only the rebuild
        // waits.
        Assert.Equal(0, _game.Store.GetInt("level"));

        _game.Click(panel._confirmReset);
        _game.Engine.Keys.Set([Key.Escape]);
        _game.Engine.Step(MainSceneDriver.Frame);
        _game.Engine.Keys.Set([]);
        Assert.True(panel.IsOpen && panel._confirm.ActiveSelf, "the panel let go while the reset was under way");
        Assert.Equal(1, resets);

        // The loop ends when the rebuild destroys the old sound source. The cap of 600 frames
        // turns a rebuild that never comes into a failure instead of an endless loop.
        for (var frames = 0; !effects.IsDestroyed && frames < 600; frames++)
        {
            var heard = _game.Engine.Time.Time - started;
            // The sound may fall silent only within the last frame of its length; any earlier stop
            // means it was cut off.
            Assert.True(effects.IsPlaying || heard >= length - MainSceneDriver.Frame, $"the reset stopped after {heard} s of {length} s");
            _game.Engine.Step(MainSceneDriver.Frame);
        }

        Assert.True(effects.IsDestroyed, "the play screen was never built anew");
        // The rebuild may come neither before the clip's end nor more than 0.1 seconds after it.
        Assert.InRange(_game.Engine.Time.Time - started, length, length + 0.1f);
        Assert.Equal("LEVEL 1", _game.Single<LevelView>()._label!.Value);
        Assert.False(Panel.IsOpen);
        Assert.Equal(0, _game.Store.GetInt("level"));
    }

    [Fact]
    public void AMutedResetBuildsThePlayScreenAnewAtOnce()
    {
        _game.Click(Panel._open);
        _game.Click(Panel._mute);
        _game.Click(Panel._reset);
        var panel = Panel;

        _game.Click(panel._confirmReset);
        // With the sound muted there is nothing to hear out, so one frame after the click the old
        // panel must be gone.
        _game.Engine.Step(MainSceneDriver.Frame);

        Assert.True(panel.IsDestroyed);
        Assert.Equal("LEVEL 1", _game.Single<LevelView>()._label!.Value);
    }
}
