/*
 * Play stamps the start time and IsPlaying compares it with the clock on each read, so a voice
 * ends without any update call.
 */
namespace EmojiEras.Platform.Audio;

internal sealed class SilentVoice(Func<float> clock) : IAudioVoice
{
    private AudioClip? _clip;
    private bool _loop;
    private float _startedAt;

    public float Volume { get; set; } = 1f;

    /// <summary>
    /// A 2-second one-shot started at 10 reads true at 11.5 and false from 12.
    /// </summary>
    public bool IsPlaying => _clip is not null && (_loop || clock() - _startedAt < (_clip.Length ?? 0f));

    public void Play(AudioClip clip, float volume, bool loop)
    {
        _clip = clip;
        _loop = loop;
        _startedAt = clock();
        Volume = volume;
    }

    public void Stop() => _clip = null;
}
