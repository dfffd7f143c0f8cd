using EmojiEras.Platform;
using EmojiEras.Platform.Audio;
using EmojiEras.Platform.Tests.Audio;
using Scenes;
using SoundComponents;

namespace EmojiEras.Game.Tests.Sound;

/// <summary>
/// The game's sound system alone on the silent device, with one setup per type: each clip is named after its
/// type and lasts half a second, the win a full second; the music loops at volume 0.5.
/// </summary>
internal sealed class SoundScene
{
    public const float MusicVolume = 0.5f;
    public const float EffectVolume = 0.8f;

    public SoundScene(params AudioClipSetup[] setups)
    {
        Engine = new Engine(new EngineOptions { RethrowErrors = true });
        using (Engine.Compose())
        {
            var systems = Engine.CreateObject("Systems");
            System = SoundParts.AddSystem(systems, setups.Length > 0 ? setups : [.. Enum.GetValues<AudioType>().Select(Setup)]);
            (Music, Effects, Moments) = (System._mainSours, System._uiSours, System._momentSours);
        }

        Engine.Step(0f);
    }

    public Engine Engine { get; }

    public SoundSystem System { get; }

    public AudioSource Music { get; }

    public AudioSource Effects { get; }

    public AudioSource Moments { get; }

    public NoHaptics Haptics => (NoHaptics)Engine.Haptics;

    public static AudioClipSetup Setup(AudioType type) => Setup(type, type.ToString());

    public static AudioClipSetup Setup(AudioType type, string clip, HapticPreset haptics = HapticPreset.LightImpact) => new()
    {
        _type = type,
        _audioClip = Wav.Clip(clip, type == AudioType.Win ? 1f : 0.5f),
        _volume = type == AudioType.MainMenu ? MusicVolume : EffectVolume,
        _loop = type == AudioType.MainMenu,
        _hapticTypes = type == AudioType.MainMenu ? HapticPreset.None : haptics,
    };

    public void Run(float seconds, float step = 1f / 60f)
    {
        for (var left = seconds; left > 1e-6f; left -= step)
        {
            Engine.Step(Math.Min(step, left));
        }
    }
}
