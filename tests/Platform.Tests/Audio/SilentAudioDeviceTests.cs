/*
 * Checks the audio device an Engine has when none is given: it reports itself silent, yet its
 * voices keep time, so IsPlaying behaves as it would with sound. Time moves only through
 * Engine.Step.
 */
using EmojiEras.Platform.Audio;

namespace EmojiEras.Platform.Tests.Audio;

public class SilentAudioDeviceTests
{
    private readonly Engine _engine = new();

    [Fact]
    public void TheEngineStartsSilentAndAOneShotEndsWhenItsLengthHasPassed()
    {
        var source = _engine.CreateObject("speaker").AddComponent<AudioSource>();
        source.Clip = Wav.Clip("merge", 0.5f);

        source.Play();
        _engine.Step(0.3f);
        // Read between the steps, at 0.3 of 0.5 seconds; the second step brings the time to 0.6,
        // past the end.
        var midway = source.IsPlaying;
        _engine.Step(0.3f);

        Assert.True(_engine.Audio.IsSilent);
        Assert.True(midway);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ALoopPlaysUntilStoppedAndAClipOfUnknownLengthEndsAtOnce()
    {
        var voice = _engine.Audio.CreateVoice();
        var music = AudioClip.FromBytes("music", "OggS"u8.ToArray());

        voice.Play(Wav.Clip("loop", 0.1f), 1f, loop: true);
        _engine.Step(5f);
        var looping = voice.IsPlaying;
        // Reuses the looping voice. With no length to wait for, the one-shot is over without a
        // step, whereas the 0.1 second loop outlasted 5 seconds.
        voice.Play(music, 1f, loop: false);

        Assert.True(looping);
        Assert.False(voice.IsPlaying);
    }
}
