using EmojiEras.Platform.Audio;

namespace SoundComponents;

/// <summary>One moment of play that sounds: its type, the clip in the sounds folder, the source it is heard on, whether the music ducks under it, and its buzz.</summary>
/// <param name="Type">What the event bus raises.</param>
/// <param name="Clip">The clip's file name in the sounds folder, without its extension.</param>
/// <param name="Voice">The source it plays on; the music alone loops.</param>
/// <param name="Ducks">Whether the music steps down for the clip's length.</param>
/// <param name="Haptic">The buzz that goes with it.</param>
public sealed record SoundMoment(AudioType Type, string Clip, SoundVoice Voice, bool Ducks, HapticPreset Haptic);
