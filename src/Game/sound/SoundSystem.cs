using EmojiEras.Platform;
using EmojiEras.Platform.Audio;

namespace SoundComponents;

/// <summary>
/// Music on one source, the three effects on another with their haptic presets. Effects share their
/// source, so a new one cuts off the one playing and the music never stops for them.
/// </summary>
public sealed class SoundSystem : Component
{
    internal AudioSource _mainSours = null!;
    internal AudioSource _uiSours = null!;
    internal AudioClipSetup[] _audioClips = [];

    protected override void OnCreate()
    {
        EventBus.SoundError += PlayError;
        EventBus.SoundMerge += PlayMerge;
        EventBus.SoundWin += PlayWin;
    }

    protected override void OnStart()
    {
        if (Find(AudioType.MainMenu) is not { } music)
        {
            return;
        }

        Play(_mainSours, music);
    }

    protected override void OnDestroy()
    {
        EventBus.SoundError -= PlayError;
        EventBus.SoundMerge -= PlayMerge;
        EventBus.SoundWin -= PlayWin;
    }

    private void PlayError() => FindAndPlaySound(AudioType.Error);

    private void PlayMerge() => FindAndPlaySound(AudioType.Merge);

    private void PlayWin() => FindAndPlaySound(AudioType.Win);

    // A type without a setup plays nothing: a missing sound must not stop the merge that asked for it.
    private void FindAndPlaySound(AudioType type)
    {
        if (Find(type) is { } setup)
        {
            PlayUISound(setup);
        }
    }

    private void PlayUISound(AudioClipSetup setup)
    {
        Play(_uiSours, setup);
        if (setup.HapticTypes != HapticPreset.None)
        {
            Engine.Haptics.Play(setup.HapticTypes);
        }
    }

    private AudioClipSetup? Find(AudioType type) => _audioClips.FirstOrDefault(setup => setup.Type == type);

    private static void Play(AudioSource source, AudioClipSetup setup)
    {
        source.Clip = setup.AudioClip;
        source.Volume = setup.Volume;
        source.Loop = setup.Loop;
        source.Play();
    }
}
