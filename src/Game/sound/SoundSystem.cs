using EmojiEras.Platform;
using EmojiEras.Platform.Audio;

namespace SoundComponents;

/// <summary>
/// Music on one source, the effects on another with their haptic presets. Effects share their source,
/// so a new one cuts off the one playing and the music never stops for them. The big moments
/// (a discovery, an era, the end of the campaign) have a source of their own: they land on the same
/// frame as a merge or a click, which would otherwise cut them off before they are heard.
/// The player's volumes and mute scale every setup's own volume; the music dips under the win and
/// the big moments and comes back.
/// </summary>
public sealed class SoundSystem : Component
{
    internal AudioSource _mainSours = null!;
    internal AudioSource _uiSours = null!;
    internal AudioClipSetup[] _audioClips = [];

    /// <summary>Where the discovery, era and campaign sounds play.</summary>
    internal AudioSource _momentSours = null!;

    /// <summary>The share of its volume the music keeps while a ducking sound plays.</summary>
    internal float _duckVolume = 0.35f;

    internal float _duckAttack = 0.12f;
    internal float _duckRelease = 0.9f;

    /// <summary>How long the music stays down for a ducking clip whose length is not known.</summary>
    internal float _duckHoldFallback = 1.5f;

    private float _musicVolume = 1f;
    private float _effectsVolume = 1f;
    private bool _muted;
    private AudioClipSetup? _music;
    private AudioClipSetup? _effect;
    private AudioClipSetup? _moment;
    private long _effectFrame = -1;
    private long _momentFrame = -1;
    private float _duck = 1f;
    private float _duckUntil = float.NegativeInfinity;

    /// <summary>The player's music volume, 0 to 1; it scales the music setup's own volume.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = Math.Clamp(value, 0f, 1f);
            ApplyVolumes();
        }
    }

    /// <summary>The player's effects volume, 0 to 1, for every sound but the music.</summary>
    public float EffectsVolume
    {
        get => _effectsVolume;
        set
        {
            _effectsVolume = Math.Clamp(value, 0f, 1f);
            ApplyVolumes();
        }
    }

    /// <summary>
    /// Silences everything at once. The music keeps running unheard, so unmuting picks it up where it
    /// is; effects raised while muted are not started at all.
    /// </summary>
    public bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            ApplyVolumes();
        }
    }

    /// <summary>1 when the music plays at its full level, down to the duck volume under a big sound.</summary>
    internal float Duck => _duck;

    protected override void OnCreate()
    {
        EventBus.SoundError += PlayError;
        EventBus.SoundMerge += PlayMerge;
        EventBus.SoundWin += PlayWin;
        EventBus.Sound += FindAndPlaySound;
    }

    protected override void OnStart()
    {
        if (Find(AudioType.MainMenu) is not { } music)
        {
            return;
        }

        _music = music;
        Play(_mainSours, music, MusicGain);
    }

    protected override void OnUpdate()
    {
        var target = Engine.Time.Time < _duckUntil ? _duckVolume : 1f;
        if (_duck == target)
        {
            return;
        }

        var span = target < _duck ? _duckAttack : _duckRelease;
        var step = span <= 0f ? 1f : (1f - _duckVolume) * Engine.Time.DeltaTime / span;
        _duck = target < _duck ? Math.Max(target, _duck - step) : Math.Min(target, _duck + step);
        ApplyMusicVolume();
    }

    protected override void OnDestroy()
    {
        EventBus.SoundError -= PlayError;
        EventBus.SoundMerge -= PlayMerge;
        EventBus.SoundWin -= PlayWin;
        EventBus.Sound -= FindAndPlaySound;
    }

    private float MusicGain => _muted ? 0f : Loudness(_musicVolume) * _duck;

    private float EffectsGain => _muted ? 0f : Loudness(_effectsVolume);

    /// <summary>The level the slider's first step above nothing plays at, in decibels below full.</summary>
    internal const float QuietestDecibels = -40f;

    /// <summary>The slider's first step above nothing.</summary>
    internal const float QuietestVolume = 0.1f;

    /// <summary>
    /// The gain a player's volume, 0 to 1, plays at. The ear hears loudness in decibels, so the slider's
    /// steps are spread evenly over them, from the quietest level at the first step to full at the top; a
    /// straight scale would spend the slider's lower half on changes hardly heard. Below the first step
    /// the gain fades straight to silence at 0.
    /// </summary>
    internal static float Loudness(float volume)
    {
        volume = Math.Clamp(volume, 0f, 1f);
        if (volume < QuietestVolume)
        {
            return Loudness(QuietestVolume) * volume / QuietestVolume;
        }

        var decibels = (1f - volume) / (1f - QuietestVolume) * QuietestDecibels;
        return MathF.Pow(10f, decibels / 20f);
    }

    /// <summary>How long the sound raised for a type lasts, in seconds; 0 with no sound or no known length.</summary>
    public float LengthOf(AudioType type) => Find(type)?.AudioClip?.Length ?? 0f;

    private void PlayError() => FindAndPlaySound(AudioType.Error);

    private void PlayMerge() => FindAndPlaySound(AudioType.Merge);

    private void PlayWin() => FindAndPlaySound(AudioType.Win);

    // A type without a setup plays nothing: a missing sound must not stop the merge that asked for it.
    private void FindAndPlaySound(AudioType type)
    {
        // The music is started once, never as an effect.
        if (type == AudioType.MainMenu || Find(type) is not { } setup)
        {
            return;
        }

        PlayUISound(setup);
    }

    private void PlayUISound(AudioClipSetup setup)
    {
        if (IsMoment(setup.Type))
        {
            PlayMoment(setup);
        }
        else if (!IsDrowned(setup.Type))
        {
            PlayEffect(setup);
        }

        if (setup.HapticTypes != HapticPreset.None)
        {
            Engine.Haptics.Play(setup.HapticTypes);
        }

        if (IsDucking(setup.Type))
        {
            DuckFor(setup);
        }
    }

    private void PlayEffect(AudioClipSetup setup)
    {
        _effect = setup;
        _effectFrame = Engine.Time.FrameCount;
        PlayUnlessMuted(_uiSours, setup);
    }

    private void PlayMoment(AudioClipSetup setup)
    {
        _moment = setup;
        _momentFrame = Engine.Time.FrameCount;
        if (setup.Type == AudioType.Discovery && IsThisFrame(_effect, _effectFrame, AudioType.Merge))
        {
            _uiSours.Stop();
        }

        PlayUnlessMuted(_momentSours, setup);
    }

    // A click is the plain voice of every button; when the press also did something with a voice of its
    // own (a reset, a hint, a level closed) on the same frame, that voice is the one to hear. A merge
    // that opens something new sounds as its discovery, in whichever order the two are raised.
    private bool IsDrowned(AudioType type) => type switch
    {
        AudioType.ButtonPress => _effectFrame == Engine.Time.FrameCount,
        AudioType.Merge => IsThisFrame(_moment, _momentFrame, AudioType.Discovery),
        _ => false,
    };

    private bool IsThisFrame(AudioClipSetup? played, long frame, AudioType type) =>
        played?.Type == type && frame == Engine.Time.FrameCount;

    private void PlayUnlessMuted(AudioSource source, AudioClipSetup setup)
    {
        if (_muted)
        {
            source.Stop();
            return;
        }

        Play(source, setup, EffectsGain);
    }

    private void DuckFor(AudioClipSetup setup)
    {
        var hold = setup.AudioClip?.Length ?? _duckHoldFallback;
        _duckUntil = Math.Max(_duckUntil, Engine.Time.Time + hold);
    }

    private void ApplyVolumes()
    {
        ApplyMusicVolume();
        if (_effect is not null)
        {
            _uiSours.Volume = _effect.Volume * EffectsGain;
        }

        if (_moment is not null)
        {
            _momentSours.Volume = _moment.Volume * EffectsGain;
        }
    }

    private void ApplyMusicVolume()
    {
        if (_music is not null)
        {
            _mainSours.Volume = _music.Volume * MusicGain;
        }
    }

    private AudioClipSetup? Find(AudioType type) => _audioClips.FirstOrDefault(setup => setup.Type == type);

    private static bool IsMoment(AudioType type) => SoundMoments.Of(type)?.Voice == SoundVoice.Moment;

    private static bool IsDucking(AudioType type) => SoundMoments.Of(type)?.Ducks ?? false;

    private static void Play(AudioSource source, AudioClipSetup setup, float gain)
    {
        source.Clip = setup.AudioClip;
        source.Volume = setup.Volume * gain;
        source.Loop = setup.Loop;
        source.Play();
    }
}
