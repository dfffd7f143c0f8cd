using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using EmojiEras.Desktop.Audio;
using EmojiEras.Platform;
using Raylib_cs;
using Scenes;
using SoundComponents;

namespace EmojiEras.Desktop.Tests;

/// <summary>
/// The whole game, headless, playing through the real audio backend into ALSA's null device. The null
/// device takes samples as fast as they come, so a short sound is over almost at once: what it played
/// is read from the mixed output the device was handed, listened to on the mixer's own thread.
/// </summary>
[Collection(InProcessGameCollection.Name)]
public sealed unsafe partial class AudioBackendTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private const float Heard = 0.01f;

    // A moment is judged on this many whole buffers the mixer handed the device after the change.
    private const int MixesPerMoment = 4;

    // Written by the mixer thread, read and reset by the test.
    private static float _loudest;
    private static long _mixes;
    private readonly RaylibAudioDevice _device;
    private readonly Engine _engine;
    private readonly SoundSystem _sound;

    public AudioBackendTests()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the null output is ALSA's, so this runs on Linux only");
        UseNullAlsaOutput();
        var warnings = new List<string>();
        var device = RaylibAudioDevice.TryOpen(warnings.Add);
        Skip.If(device is null, $"ALSA's null device could not be opened here: {string.Join(' ', warnings)}");
        _device = device!;
        _engine = new Engine(new EngineOptions { Seed = 3, Audio = _device, RethrowErrors = true });
        GameScenes.Start(_engine, Path.Combine(RepoRoot.Folder, "assets"));
        Run(1f);
        _sound = _engine.FindAll<SoundSystem>().Single();
        Raylib.AttachAudioMixedProcessor(&Listen);
    }

    // Every moment but the music, straight from the game's one table of them.
    public static TheoryData<AudioType, string> Effects()
    {
        var effects = new TheoryData<AudioType, string>();
        foreach (var moment in SoundMoments.All.Where(moment => moment.Voice != SoundVoice.Music))
        {
            effects.Add(moment.Type, moment.Clip);
        }

        return effects;
    }

    public void Dispose()
    {
        if (_device is null)
        {
            return;
        }

        // The game's events are process-wide: the scene goes first, so that its sound system lets go of
        // them and cannot play into the next test's device.
        _engine.Scenes.Register("Nothing", _ => { });
        _engine.Scenes.Load("Nothing");
        Raylib.DetachAudioMixedProcessor(&Listen);
        _device.Dispose();
    }

    [SkippableFact]
    public void TheMusicStreamsLoopingFromTheStart()
    {
        var music = Voice("music");

        Assert.True(music.IsStreaming);
        Assert.True(music.IsPlaying);
        Assert.Equal(1f, music.Volume);
    }

    [SkippableTheory]
    [MemberData(nameof(Effects))]
    public void EverySoundReachesTheDeviceAndRunsOutOverTheMusic(AudioType type, string clip)
    {
        _sound.MusicVolume = 0f;
        Assert.True(LoudestOverAMoment() < Heard, "the music turned down is still heard");

        Volatile.Write(ref _loudest, 0f);
        EventBus.RaiseSound(type);

        var voice = Voice(clip);
        Assert.False(voice.IsStreaming);
        Assert.True(WaitUntil(() => Volatile.Read(ref _loudest) >= Heard), $"{clip} never reached the device");
        Assert.True(WaitUntil(() => !voice.IsPlaying), $"{clip} never finished on the device");
        Assert.True(Voice("music").IsPlaying);
    }

    [SkippableFact]
    public void MuteSilencesWhatTheDeviceIsHanded()
    {
        Assert.True(LoudestOverAMoment() >= Heard, "the music never reached the device");

        _sound.Muted = true;
        Assert.True(LoudestOverAMoment() < Heard, "the music is still heard while muted");
        EventBus.RaiseSound(AudioType.CampaignComplete);

        Assert.True(LoudestOverAMoment() < Heard, "a sound raised while muted is heard");
        Assert.True(Voice("music").IsPlaying);
    }

    [SkippableFact]
    public void VolumesAndMuteReachTheVoices()
    {
        EventBus.RaiseSoundMerge();
        var merge = Voice("merge");

        _sound.MusicVolume = 0.5f;
        _sound.EffectsVolume = 0.25f;
        var (music, effects) = (SoundSystem.Loudness(0.5f), SoundSystem.Loudness(0.25f));
        Assert.Equal((music, effects), (Voice("music").Volume, merge.Volume));

        _sound.Muted = true;
        Assert.All(_device.Voices, voice => Assert.Equal(0f, voice.Volume));
        Assert.True(Voice("music").IsPlaying);

        _sound.Muted = false;
        Assert.Equal(music, Voice("music").Volume);
    }

    [SkippableFact]
    public void TheMusicDipsUnderTheWinOnTheBackendAndComesBack()
    {
        EventBus.RaiseSoundWin();
        Run(0.6f);
        Assert.InRange(Voice("music").Volume, 0.2f, 0.5f);

        Run(4f);
        Assert.Equal(1f, Voice("music").Volume);
    }

    private RaylibVoice Voice(string clip) => _device.Voices.Single(voice => voice.Clip?.Name == clip);

    // The loudest sample the device is handed while the game runs a few frames. The mixer runs on its own
    // thread at its own pace, so the moment is counted in the buffers it mixed, not in time: the buffer
    // in flight when the moment starts may still carry the sound from before, so it is left out.
    private float LoudestOverAMoment()
    {
        Run(Frame);
        Volatile.Write(ref _loudest, 0f);
        var inFlight = Interlocked.Read(ref _mixes) + 1;
        FeedUntil(() => Interlocked.Read(ref _mixes) >= inFlight, 0);
        Volatile.Write(ref _loudest, 0f);
        var first = Interlocked.Read(ref _mixes);
        FeedUntil(() => Interlocked.Read(ref _mixes) >= first + MixesPerMoment, 8);
        return Volatile.Read(ref _loudest);
    }

    // Runs the game frame by frame, keeping the music stream fed, for at least the given frames and until
    // the condition holds; a mixer that stops mixing altogether is a fault, not a quiet moment.
    private void FeedUntil(Func<bool> done, int frames)
    {
        var clock = Stopwatch.StartNew();
        for (var fed = 0; fed < frames || !done(); fed++)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "the device stopped mixing");
            Run(Frame);
            Thread.Sleep(15);
        }
    }

    // The buffer's loudest sample is merged in with a compare-and-swap: a plain read and write back could
    // overwrite the test's reset with a loudness measured before it.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Listen(void* buffer, uint frames)
    {
        var samples = new ReadOnlySpan<float>(buffer, (int)frames * 2);
        var local = 0f;
        foreach (var sample in samples)
        {
            local = Math.Max(local, Math.Abs(sample));
        }

        var seen = Volatile.Read(ref _loudest);
        while (local > seen)
        {
            var was = Interlocked.CompareExchange(ref _loudest, local, seen);
            if (was == seen)
            {
                break;
            }

            seen = was;
        }

        Interlocked.Increment(ref _mixes);
    }

    private void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            _engine.Step(Frame);
            _device.Update();
        }
    }

    // The device mixes on its own thread in real time, so the end of a sound is waited for, frame by frame.
    private bool WaitUntil(Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(10))
            {
                return false;
            }

            Run(Frame);
            Thread.Sleep(10);
        }

        return true;
    }

    // ALSA reads its configuration path from the process's own environment, which .NET does not write
    // back to; it is set natively, before the first ALSA call of the test process.
    private static void UseNullAlsaOutput()
    {
        var config = Path.Combine(Path.GetTempPath(), $"emoji-eras-null-alsa-{Environment.ProcessId}.conf");
        File.WriteAllText(config, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        _ = SetEnvironment("ALSA_CONFIG_PATH", config, 1);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
