/*
 * Drives an AudioSource through a real Engine and reads the outcome from a RecordingAudioDevice,
 * either as log lines or from the state of its voices. The constructor installs the device before
 * the source is created, and xunit builds the class anew for each test, so logs start empty and
 * the first voice has index 0. The last two tests bring a device of their own to cover swapping
 * devices and passing one in the options.
 */
using EmojiEras.Platform.Audio;

namespace EmojiEras.Platform.Tests.Audio;

public class AudioSourceTests
{
    private readonly Engine _engine = new(new EngineOptions { RethrowErrors = true });
    private readonly RecordingAudioDevice _device = new();
    private readonly AudioSource _source;

    public AudioSourceTests()
    {
        _engine.Audio = _device;
        _source = _engine.CreateObject("speaker").AddComponent<AudioSource>();
    }

    /// <summary>
    /// The first Volume, 0.4, leaves no line of its own because no voice exists before the first
    /// Play. The later change to 1 reaches the running voice at once, while the new Clip and Loop
    /// show up only in the second play line. That play reuses voice 0 with no stop in between.
    /// </summary>
    [Fact]
    public void PlayHandsClipVolumeAndLoopToOneVoiceAndANewClipCutsTheOldOne()
    {
        _source.Clip = Wav.Clip("music", 1f);
        _source.Volume = 0.4f;
        _source.Loop = true;
        _source.Play();
        _source.Clip = Wav.Clip("win", 1f);
        _source.Loop = false;
        _source.Volume = 1f;
        _source.Play();

        Assert.Single(_device.Voices);
        Assert.Equal(["0:play music 0.4 loop", "0:volume 1", "0:play win 1 once"], _device.Log);
        Assert.True(_source.IsPlaying);
    }

    [Fact]
    public void VolumeIsClampedAndReachesTheClipThatPlays()
    {
        _source.Clip = Wav.Clip("merge", 1f);
        _source.Play();

        // Values are limited to 0 to 1: 3 becomes 1 and -1 becomes 0, and the voice already
        // playing gets the limited value.
        _source.Volume = 3f;

        Assert.Equal(1f, _source.Volume);
        Assert.Equal(1f, _device.Voices[0].Volume);
        _source.Volume = -1f;
        Assert.Equal(0f, _device.Voices[0].Volume);
    }

    [Fact]
    public void StopDisableAndDestroySilenceTheSource()
    {
        _source.Clip = Wav.Clip("music", 1f);
        _source.Play();
        _source.Stop();
        Assert.False(_source.IsPlaying);

        _source.Play();
        _source.Enabled = false;
        Assert.False(_source.IsPlaying);

        _source.Enabled = true;
        _source.Play();
        _source.SceneObject.Destroy();
        _engine.Step(0.016f);
        // Asks the voice rather than the source, whose object has been destroyed by now.
        Assert.False(_device.Voices[0].IsPlaying);
    }

    [Fact]
    public void PlayWithoutAClipOrOnAnInactiveObjectPlaysNothing()
    {
        // The first Play has no clip; the second has one, but its object is inactive.
        _source.Play();
        _source.Clip = Wav.Clip("merge", 1f);
        _source.SceneObject.SetActive(false);
        _source.Play();

        Assert.DoesNotContain(_device.Log, line => line.Contains("play"));
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void ADeviceSetAfterASourceHasPlayedTakesOverOnTheNextPlay()
    {
        _source.Clip = Wav.Clip("merge", 1f);
        _source.Play();
        var later = new RecordingAudioDevice();
        _engine.Audio = later;

        _source.Play();

        // The old voice ends with a stop, so the clip does not sound on two devices, and the new
        // device numbers its own voices from 0.
        Assert.Equal(["0:play merge 1 once", "0:stop"], _device.Log);
        Assert.Equal(["0:play merge 1 once"], later.Log);
    }

    [Fact]
    public void ADeviceGivenInTheOptionsPlaysFromTheFirstSource()
    {
        var device = new RecordingAudioDevice();
        var engine = new Engine(new EngineOptions { Audio = device });
        var source = engine.CreateObject("speaker").AddComponent<AudioSource>();
        source.Clip = Wav.Clip("merge", 1f);

        source.Play();

        Assert.Same(device, engine.Audio);
        Assert.Equal(["0:play merge 1 once"], device.Log);
    }
}
