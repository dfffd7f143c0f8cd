namespace EmojiEras.Platform.Audio;

/// <summary>
/// Plays one clip at a time through a voice of the engine's audio device. Playing again cuts off what
/// plays; disabling or destroying the source stops it, so no sound outlives its object.
/// </summary>
public sealed class AudioSource : Component
{
    private IAudioVoice? _voice;
    private IAudioDevice? _voiceDevice;
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }

    /// <summary>0 to 1; a change reaches the clip that is playing.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice is not null)
            {
                _voice.Volume = _volume;
            }
        }
    }

    public bool Loop { get; set; }

    public bool IsPlaying => _voice?.IsPlaying ?? false;

    /// <summary>Starts <see cref="Clip"/> from its beginning; without a clip it only stops.</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled)
        {
            Stop();
            return;
        }

        Voice().Play(Clip, _volume, Loop);
    }

    public void Stop() => _voice?.Stop();

    protected override void OnDisable() => Stop();

    // The backend may swap the device before the scene loads; a voice always comes from the current one.
    private IAudioVoice Voice()
    {
        var device = Engine.Audio;
        if (_voice is null || _voiceDevice != device)
        {
            _voice?.Stop();
            _voice = device.CreateVoice();
            _voiceDevice = device;
        }

        return _voice;
    }
}
