using EmojiEras.Platform.Audio;

namespace EmojiEras.Platform;

public sealed partial class Engine
{
    private IAudioDevice? _audio;
    private IHaptics _haptics;

    /// <summary>
    /// Where audio sources play: the options' device, else silent until the backend sets its own before
    /// the scene loads (sources that already made a voice take one from the new device on their next play).
    /// </summary>
    public IAudioDevice Audio
    {
        get => _audio ??= new SilentAudioDevice(() => Time.Time);
        set => _audio = value ?? throw new ArgumentNullException(nameof(value));
    }

    public IHaptics Haptics
    {
        get => _haptics;
        set => _haptics = value ?? throw new ArgumentNullException(nameof(value));
    }
}
