namespace EmojiEras.Platform.Audio;

/// <summary>Vibration feedback; a device without it ignores the call rather than buzzing plainly.</summary>
public interface IHaptics
{
    void Play(HapticPreset preset);
}
