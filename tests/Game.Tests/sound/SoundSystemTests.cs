/*
 * Tests how the sound system answers events from the static EventBus: which source plays, at what
 * volume, and what gives way to what. A test builds a SoundScene first, so that the system is
 * there to hear the event, then raises sounds and reads the music, effects and moments sources.
 * Time moves only when the scene is run, so sounds raised without a run in between fall on the
 * same frame, which several rules depend on. Clips last half a second, the win a full one, and the
 * run times are chosen around those lengths.
 */
using EmojiEras.Platform.Audio;
using SoundComponents;

namespace EmojiEras.Game.Tests.Sound;

public class SoundSystemTests : StaticsReset
{
    /// <summary>
    /// MainMenu is left out because it is the looping music and not a sound played on either of
    /// these two sources.
    /// </summary>
    public static TheoryData<AudioType, string> Sources => new()
    {
        { AudioType.Win, "effects" },
        { AudioType.Error, "effects" },
        { AudioType.Merge, "effects" },
        { AudioType.ButtonPress, "effects" },
        { AudioType.Bin, "effects" },
        { AudioType.Reset, "effects" },
        { AudioType.HintOpen, "effects" },
        { AudioType.Discovery, "moments" },
        { AudioType.EraReached, "moments" },
        { AudioType.CampaignComplete, "moments" },
    };

    [Fact]
    public void TheMusicLoopsFromTheFirstFrame()
    {
        // No Run is needed: the scene's constructor already makes one step of zero seconds, and
        // the music must be playing after it.
        var scene = new SoundScene();

        Assert.Equal(("MainMenu", true, SoundScene.MusicVolume), (scene.Music.Clip?.Name, scene.Music.Loop, scene.Music.Volume));
        Assert.True(scene.Music.IsPlaying);
        // The music's setup carries no haptic, so starting it must leave the device untouched.
        Assert.Null(scene.Haptics.LastPlayed);
    }

    [Theory]
    [MemberData(nameof(Sources))]
    public void EachTypePlaysItsOwnSetupOnItsSourceAndLeavesTheMusicAlone(AudioType type, string source)
    {
        var scene = new SoundScene();

        EventBus.RaiseSound(type);

        // Names the other source as well, so that a sound started on both would be caught.
        var (played, idle) = source == "effects" ? (scene.Effects, scene.Moments) : (scene.Moments, scene.Effects);
        Assert.Equal(type.ToString(), played.Clip?.Name);
        Assert.True(played.IsPlaying);
        Assert.Equal(SoundScene.EffectVolume, played.Volume);
        Assert.False(idle.IsPlaying);
        Assert.Equal(HapticPreset.LightImpact, scene.Haptics.LastPlayed);
        Assert.Equal("MainMenu", scene.Music.Clip?.Name);
        Assert.True(scene.Music.IsPlaying);
    }

    [Fact]
    public void TheThreeOldEventsPlayTheirTypes()
    {
        var scene = new SoundScene();
        var heard = new List<string?>();

        foreach (var raise in new Action[] { EventBus.RaiseSoundMerge, EventBus.RaiseSoundError, EventBus.RaiseSoundWin })
        {
            raise();
            // Read right after each raise, since the three share one source and the next clip
            // replaces the last, even within the same frame.
            heard.Add(scene.Effects.Clip?.Name);
        }

        Assert.Equal(["Merge", "Error", "Win"], heard);
    }

    [Fact]
    public void OnlyTheFirstSetupOfATypeIsPlayedAndAMissingTypePlaysNothing()
    {
        var scene = new SoundScene(
            SoundScene.Setup(AudioType.MainMenu),
            SoundScene.Setup(AudioType.Merge, "first"),
            SoundScene.Setup(AudioType.Merge, "second"));

        EventBus.RaiseSoundMerge();
        Assert.Equal("first", scene.Effects.Clip?.Name);

        // One second outlasts the half-second "first" clip. A source playing after this would mean
        // that Bin, which has no setup, or MainMenu, which has one but belongs to the music, had
        // started something there.
        scene.Run(1f);
        EventBus.RaiseSound(AudioType.Bin);
        EventBus.RaiseSound(AudioType.MainMenu);
        Assert.False(scene.Effects.IsPlaying);
        Assert.Equal("first", scene.Effects.Clip?.Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMergeThatOpensSomethingNewSoundsAsItsDiscoveryAlone(bool discoveryFirst)
    {
        var scene = new SoundScene();

        // Both orders are tried: the discovery must keep a later merge from starting and must
        // silence one that has already begun.
        var raises = new Action[] { () => EventBus.RaiseSound(AudioType.Discovery), EventBus.RaiseSoundMerge };
        foreach (var raise in discoveryFirst ? raises : raises.Reverse())
        {
            raise();
        }

        Assert.True(scene.Moments.IsPlaying);
        Assert.Equal("Discovery", scene.Moments.Clip?.Name);
        Assert.False(scene.Effects.IsPlaying);

        // Once the frame has passed the merge is heard again, even though the half-second
        // discovery is still playing beside it.
        scene.Run(0.1f);
        EventBus.RaiseSoundMerge();
        Assert.True(scene.Effects.IsPlaying);
        Assert.True(scene.Moments.IsPlaying);
    }

    [Fact]
    public void AClickGivesWayToAButtonsOwnSoundOnTheSameFrameButNotLater()
    {
        var scene = new SoundScene();

        EventBus.RaiseSound(AudioType.Reset);
        // Raised on the same frame as Reset, the click is dropped and the source keeps the Reset
        // clip.
        EventBus.RaiseSound(AudioType.ButtonPress);
        Assert.Equal("Reset", scene.Effects.Clip?.Name);

        scene.Run(0.1f);
        EventBus.RaiseSound(AudioType.ButtonPress);
        Assert.Equal("ButtonPress", scene.Effects.Clip?.Name);

        // The reverse order on one frame: the click came first, and the button's own sound
        // replaces it.
        EventBus.RaiseSound(AudioType.HintOpen);
        Assert.Equal("HintOpen", scene.Effects.Clip?.Name);
    }

    [Fact]
    public void ThePlayersVolumesScaleEachSetupAndReachWhatIsPlaying()
    {
        var scene = new SoundScene();
        EventBus.RaiseSound(AudioType.Discovery);
        // Moves past the discovery's frame, as a merge raised on it would stay silent and leave no
        // playing effect to check.
        scene.Run(0.1f);
        EventBus.RaiseSoundMerge();

        scene.System.MusicVolume = 0.5f;
        scene.System.EffectsVolume = 0.25f;

        // A source's volume is its setup's volume times the loudness of the player's slider, so
        // moving the slider changes sounds already playing.
        Assert.Equal(SoundScene.MusicVolume * SoundSystem.Loudness(0.5f), scene.Music.Volume, 5);
        Assert.Equal(SoundScene.EffectVolume * SoundSystem.Loudness(0.25f), scene.Effects.Volume, 5);
        Assert.Equal(SoundScene.EffectVolume * SoundSystem.Loudness(0.25f), scene.Moments.Volume, 5);

        // A value above the range is held at 1, which brings the music back to its setup's own
        // volume. The error raised next shows that a newly started effect is scaled as well.
        scene.System.MusicVolume = 7f;
        EventBus.RaiseSoundError();
        Assert.Equal(1f, scene.System.MusicVolume);
        Assert.Equal(SoundScene.MusicVolume, scene.Music.Volume, 5);
        Assert.Equal(SoundScene.EffectVolume * SoundSystem.Loudness(0.25f), scene.Effects.Volume, 5);
    }

    [Fact]
    public void TheSlidersTenthsAreEvenStepsInDecibelsFromSilenceThroughTheQuietestLevelToFull()
    {
        var gains = Enumerable.Range(0, 11).Select(tenth => SoundSystem.Loudness(tenth / 10f)).ToArray();
        // Tenth zero is skipped because its gain is 0, whose logarithm is minus infinity.
        var decibels = gains.Skip(1).Select(gain => 20f * MathF.Log10(gain)).ToArray();

        Assert.Equal(0f, gains[0]);
        Assert.Equal(SoundSystem.QuietestDecibels, decibels[0], 3);
        Assert.Equal(1f, gains[10], 5);
        // Nine equal steps of 40/9, about 4.44 decibels, lead from the first tenth to full volume
        // at 0 decibels, which puts the first tenth at -40.
        Assert.All(decibels.Zip(decibels.Skip(1)), pair => Assert.Equal(40f / 9f, pair.Second - pair.First, 3));
        // Between the tenths, below the first and past the ends, more never sounds quieter.
        var fine = Enumerable.Range(-5, 111).Select(step => SoundSystem.Loudness(step / 100f)).ToArray();
        Assert.All(fine.Zip(fine.Skip(1)), pair => Assert.True(pair.Second >= pair.First, $"{pair.Second} after {pair.First}"));
        Assert.Equal((0f, 1f), (fine[0], fine[^1]));
    }

    [Fact]
    public void MuteSilencesEverythingStartsNoEffectAndUnmuteResumesTheMusicWhereItIs()
    {
        var scene = new SoundScene();
        scene.System.MusicVolume = 0.5f;
        EventBus.RaiseSoundMerge();

        scene.System.Muted = true;
        Assert.Equal((0f, 0f), (scene.Music.Volume, scene.Effects.Volume));
        // Muting only takes the volume to zero; the music keeps running, so unmuting finds it
        // further along and not at its start.
        Assert.True(scene.Music.IsPlaying);

        // Lets the merge from before the mute run out, so that a playing source afterwards could
        // only be a sound started while muted.
        scene.Run(1f);
        EventBus.RaiseSoundError();
        EventBus.RaiseSound(AudioType.EraReached);
        Assert.False(scene.Effects.IsPlaying);
        Assert.False(scene.Moments.IsPlaying);
        Assert.Equal(HapticPreset.LightImpact, scene.Haptics.LastPlayed);

        scene.System.Muted = false;
        // The half volume set before the mute returns, so muting does not overwrite the player's
        // setting.
        Assert.Equal(SoundScene.MusicVolume * SoundSystem.Loudness(0.5f), scene.Music.Volume, 5);
        Assert.Equal("MainMenu", scene.Music.Clip?.Name);
        Assert.True(scene.Music.IsPlaying);
    }

    [Theory]
    [InlineData(AudioType.Win, true)]
    [InlineData(AudioType.EraReached, true)]
    [InlineData(AudioType.CampaignComplete, true)]
    [InlineData(AudioType.Merge, false)]
    [InlineData(AudioType.Discovery, false)]
    public void TheMusicDipsUnderTheBigSoundsAndComesBack(AudioType type, bool ducks)
    {
        var scene = new SoundScene();
        var full = scene.Music.Volume;
        // Matches the clip lengths SoundScene gives its setups, since the measuring points below
        // are fractions of them.
        var length = type == AudioType.Win ? 1f : 0.5f;

        EventBus.RaiseSound(type);
        // Measures at four fifths of the clip, 0.8 s for the win and 0.4 s for the others, when
        // the dip must have reached its full depth. The second run covers the remaining fifth, the
        // release time and a margin of a tenth.
        scene.Run(length * 0.8f);
        var under = scene.Music.Volume;
        scene.Run(length * 0.2f + scene.System._duckRelease + 0.1f);

        Assert.Equal(ducks ? full * scene.System._duckVolume : full, under, 4);
        Assert.Equal(full, scene.Music.Volume);
    }

    [Fact]
    public void DuckingFollowsThePlayersMusicVolumeAndMute()
    {
        var scene = new SoundScene();
        scene.System.MusicVolume = 0.5f;
        EventBus.RaiseSoundWin();
        // Half a second is the middle of the win's clip, so the music is still down and the dip
        // multiplies the player's own scaled volume.
        scene.Run(0.5f);

        Assert.Equal(SoundScene.MusicVolume * SoundSystem.Loudness(0.5f) * scene.System._duckVolume, scene.Music.Volume, 4);
        scene.System.Muted = true;
        // Runs past the end of the win, so the music coming back from its dip must not lift it out
        // of the mute.
        scene.Run(2f);
        Assert.Equal(0f, scene.Music.Volume);
    }
}
