namespace EmojiEras.Platform.Audio;

/// <summary>
/// Plays nothing, but keeps time like a real device would: a voice counts as playing while its clip
/// loops, or until a one-shot clip's length has passed on the given clock. A one-shot clip of unknown
/// length (an OGG file) counts as finished at once.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly Func<float> _clock;

    /// <param name="clock">Seconds of game time, so that voices end as frames are stepped.</param>
    public SilentAudioDevice(Func<float> clock)
    {
        _clock = clock;
    }

    public bool IsSilent => true;

    public IAudioVoice CreateVoice() => new SilentVoice(_clock);
}
