namespace EmojiEras.Platform.Audio;

/// <summary>One channel of sound: it plays a single clip at a time.</summary>
public interface IAudioVoice
{
    /// <summary>0 (mute) to 1 (full); changes apply to what is playing.</summary>
    float Volume { get; set; }

    bool IsPlaying { get; }

    /// <summary>Starts <paramref name="clip"/> from its beginning, cutting off whatever this voice played.</summary>
    void Play(AudioClip clip, float volume, bool loop);

    void Stop();
}
