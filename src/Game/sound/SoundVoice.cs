namespace SoundComponents;

/// <summary>Which of the sound system's sources a moment is heard on.</summary>
public enum SoundVoice
{
    /// <summary>The looping music, on the systems object itself.</summary>
    Music,

    /// <summary>Short effects, one at a time: a new one cuts the last.</summary>
    Effect,

    /// <summary>The longer moments (a discovery, an era, the campaign's end), on a source of their own so an effect cannot cut them.</summary>
    Moment,
}
