namespace EmojiEras.Platform.Audio;

/// <summary>The feedback patterns a haptics backend knows; <see cref="None"/> asks for no feedback.</summary>
public enum HapticPreset
{
    Selection = 0,
    Success = 1,
    Warning = 2,
    Failure = 3,
    LightImpact = 4,
    MediumImpact = 5,
    HeavyImpact = 6,
    RigidImpact = 7,
    SoftImpact = 8,
    None = 9,
}
