namespace EmojiEras.Platform.Audio;

/// <summary>The desktop has no vibration: presets are only remembered, which is what tests look at.</summary>
public sealed class NoHaptics : IHaptics
{
    /// <summary>The preset of the latest call, <see cref="HapticPreset.None"/> included; null before any.</summary>
    public HapticPreset? LastPlayed { get; private set; }

    public int PlayCount { get; private set; }

    public void Play(HapticPreset preset)
    {
        LastPlayed = preset;
        PlayCount++;
    }
}
