using System.Runtime.InteropServices;
using EmojiEras.Platform.Audio;
using Raylib_cs;

namespace EmojiEras.Desktop.Audio;

/// <summary>One channel: either an alias of a decoded effect, or a music stream it owns.</summary>
internal sealed class RaylibVoice(RaylibAudioDevice device) : IAudioVoice
{
    private float _volume = 1f;
    private Sound? _sound;
    private Music? _music;

    // raylib streams music straight out of the caller's bytes, so they stay pinned while it plays.
    private GCHandle _musicBytes;
    private bool _loop;

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>The clip last asked for, whether or not it could be played.</summary>
    internal AudioClip? Clip { get; private set; }

    /// <summary>True while the voice streams its clip rather than playing it from decoded samples.</summary>
    internal bool IsStreaming => _music is not null;

    public bool IsPlaying => _sound is { } sound
        ? _loop || Raylib.IsSoundPlaying(sound)
        : _music is { } music && Raylib.IsMusicStreamPlaying(music);

    public void Play(AudioClip clip, float volume, bool loop)
    {
        Stop();
        Clip = clip;
        _loop = loop;
        _volume = Math.Clamp(volume, 0f, 1f);
        if (clip.Format == AudioFormat.Wav)
        {
            PlayEffect(clip);
            return;
        }

        PlayMusic(clip, loop);
    }

    public void Stop()
    {
        if (_sound is { } sound)
        {
            Raylib.StopSound(sound);
            Raylib.UnloadSoundAlias(sound);
            _sound = null;
        }

        if (_music is { } music)
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
            _music = null;
            _musicBytes.Free();
        }
    }

    /// <summary>Feeds a stream and restarts a looping effect that ran out.</summary>
    public void Update()
    {
        if (_music is { } music)
        {
            Raylib.UpdateMusicStream(music);
        }

        if (_sound is { } sound && _loop && !Raylib.IsSoundPlaying(sound))
        {
            Raylib.PlaySound(sound);
        }
    }

    private void PlayEffect(AudioClip clip)
    {
        if (device.SoundOf(clip) is not { } decoded)
        {
            return;
        }

        var alias = Raylib.LoadSoundAlias(decoded);
        _sound = alias;
        ApplyVolume();
        Raylib.PlaySound(alias);
        device.Played(this, _loop ? "looping" : "once");
    }

    private unsafe void PlayMusic(AudioClip clip, bool loop)
    {
        var handle = GCHandle.Alloc(clip.Data, GCHandleType.Pinned);
        Music music;
        fixed (byte* type = ".ogg\0"u8)
        {
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)handle.AddrOfPinnedObject(), clip.Data.Length);
        }

        if (music.FrameCount == 0)
        {
            handle.Free();
            device.Warn($"warning: the music '{clip.Name}' could not be decoded");
            return;
        }

        music.Looping = loop;
        _music = music;
        _musicBytes = handle;
        ApplyVolume();
        Raylib.PlayMusicStream(music);
        device.Played(this, loop ? "streaming, looping" : "streaming");
    }

    private void ApplyVolume()
    {
        if (_sound is { } sound)
        {
            Raylib.SetSoundVolume(sound, _volume);
        }

        if (_music is { } music)
        {
            Raylib.SetMusicVolume(music, _volume);
        }
    }
}
