using EmojiEras.Platform.Audio;

namespace SoundComponents;

/// <summary>
/// Every moment of play that sounds, one row each: a new sound is a clip in the sounds folder, an
/// <see cref="AudioType"/> member and its row here, and the raise where it happens. A test holds this
/// table, the enumeration and the folder to each other.
/// </summary>
public static class SoundMoments
{
    public static IReadOnlyList<SoundMoment> All { get; } =
    [
        new(AudioType.MainMenu, "music", SoundVoice.Music, Ducks: false, HapticPreset.None),
        new(AudioType.Win, "win", SoundVoice.Effect, Ducks: true, HapticPreset.Success),
        new(AudioType.Error, "error", SoundVoice.Effect, Ducks: false, HapticPreset.Failure),
        new(AudioType.Merge, "merge", SoundVoice.Effect, Ducks: false, HapticPreset.LightImpact),
        new(AudioType.Discovery, "discovery", SoundVoice.Moment, Ducks: false, HapticPreset.Success),
        new(AudioType.EraReached, "era", SoundVoice.Moment, Ducks: true, HapticPreset.Success),
        new(AudioType.CampaignComplete, "campaign", SoundVoice.Moment, Ducks: true, HapticPreset.Success),
        new(AudioType.ButtonPress, "click", SoundVoice.Effect, Ducks: false, HapticPreset.Selection),
        new(AudioType.Bin, "bin", SoundVoice.Effect, Ducks: false, HapticPreset.LightImpact),
        new(AudioType.Reset, "reset", SoundVoice.Effect, Ducks: false, HapticPreset.MediumImpact),
        new(AudioType.HintOpen, "hint", SoundVoice.Effect, Ducks: false, HapticPreset.Selection),
    ];

    /// <summary>The row of a type; null for a type that has none, which then plays nothing.</summary>
    public static SoundMoment? Of(AudioType type) => All.FirstOrDefault(moment => moment.Type == type);
}
