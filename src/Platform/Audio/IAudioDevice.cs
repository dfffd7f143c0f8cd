namespace EmojiEras.Platform.Audio;

/// <summary>The backend's sound output: it hands out voices, one per audio source.</summary>
public interface IAudioDevice
{
    /// <summary>True when nothing is heard (no sound card, headless runs).</summary>
    bool IsSilent { get; }

    IAudioVoice CreateVoice();
}
