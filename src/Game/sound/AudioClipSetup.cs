using EmojiEras.Platform.Audio;

namespace SoundComponents;

/// <summary>One sound of the sound system: which it is, its clip, how loud, whether it loops, and its buzz.</summary>
public sealed class AudioClipSetup
{
    internal AudioType _type;
    internal AudioClip? _audioClip;
    internal float _volume = 1f;
    internal bool _loop;
    internal HapticPreset _hapticTypes = HapticPreset.Selection;

    public AudioType Type => _type;

    public AudioClip? AudioClip => _audioClip;

    public float Volume => _volume;

    public bool Loop => _loop;

    public HapticPreset HapticTypes => _hapticTypes;
}
