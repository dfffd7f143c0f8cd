using EmojiEras.Platform.Audio;
using Raylib_cs;

namespace EmojiEras.Desktop.Audio;

/// <summary>
/// Sound through raylib: WAV effects are decoded once per clip and played through per-voice aliases,
/// OGG clips stream as music. <see cref="Update"/> runs once per frame to feed the streams.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly List<RaylibVoice> _voices = [];
    private readonly Action<string> _log;
    private readonly Action<string> _debug;

    private RaylibAudioDevice(Action<string> log, Action<string> debug)
    {
        _log = log;
        _debug = debug;
    }

    public bool IsSilent => false;

    /// <summary>Every voice handed out, in the order the sources asked for them.</summary>
    internal IReadOnlyList<RaylibVoice> Voices => _voices;

    /// <summary>Opens the default output; null (after one warning line) when there is none.</summary>
    /// <param name="debug">Hears a line for every clip a voice starts, for checking what plays when.</param>
    public static RaylibAudioDevice? TryOpen(Action<string> log, Action<string>? debug = null)
    {
        AlsaQuiet.Install();

        // raylib reports a missing device in two lines of its own; the warning below says it once.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady())
        {
            return new RaylibAudioDevice(log, debug ?? (_ => { }));
        }

        AlsaQuiet.Uninstall();
        log("warning: no audio device could be opened; the game runs silent");
        return null;
    }

    public IAudioVoice CreateVoice()
    {
        var voice = new RaylibVoice(this);
        _voices.Add(voice);
        return voice;
    }

    public void Update()
    {
        foreach (var voice in _voices)
        {
            voice.Update();
        }
    }

    public void Dispose()
    {
        foreach (var voice in _voices)
        {
            voice.Stop();
        }

        foreach (var sound in _sounds.Values)
        {
            Raylib.UnloadSound(sound);
        }

        _sounds.Clear();
        Raylib.CloseAudioDevice();
        AlsaQuiet.Uninstall();
    }

    /// <summary>The decoded sound of a WAV clip; null, logged once, when it cannot be decoded.</summary>
    internal Sound? SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var known))
        {
            return known.FrameCount == 0 ? null : known;
        }

        var wave = Raylib.LoadWaveFromMemory(".wav", clip.Data);
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        _sounds[clip] = sound;
        if (sound.FrameCount == 0)
        {
            _log($"warning: the sound '{clip.Name}' could not be decoded");
            return null;
        }

        return sound;
    }

    internal void Warn(string line) => _log(line);

    internal void Played(RaylibVoice voice, string how) =>
        _debug($"audio: voice {_voices.IndexOf(voice)} plays '{voice.Clip}' {how} at volume {voice.Volume:0.00}");
}
