namespace EmojiEras.Platform.Audio;

/// <summary>How a clip's bytes are encoded; told apart by their first bytes, never by a file name.</summary>
public enum AudioFormat
{
    Wav,
    Ogg,
}
