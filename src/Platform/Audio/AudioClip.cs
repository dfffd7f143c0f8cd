namespace EmojiEras.Platform.Audio;

/// <summary>
/// A sound as its encoded file (WAV or OGG). The engine never decodes it: the backend's device does,
/// so headless runs carry clips around without any audio code.
/// </summary>
public sealed class AudioClip
{
    private AudioClip(string name, byte[] data, AudioFormat format, float? length, string? path)
    {
        Name = name;
        Data = data;
        Format = format;
        Length = length;
        Path = path;
    }

    public string Name { get; }

    /// <summary>The whole encoded file.</summary>
    public byte[] Data { get; }

    public AudioFormat Format { get; }

    /// <summary>Seconds of sound, when the header tells it (WAV) or the caller did; else null.</summary>
    public float? Length { get; }

    /// <summary>The file the clip was read from, for a backend that would rather stream it; null for bytes.</summary>
    public string? Path { get; }

    /// <summary>A clip of encoded bytes; the format comes from their signature.</summary>
    public static AudioClip FromBytes(string name, byte[] data, float? length = null)
    {
        ArgumentNullException.ThrowIfNull(data);
        var format = DetectFormat(data) ?? throw new FormatException($"The sound '{name}' is neither WAV nor OGG.");
        return new AudioClip(name, data, format, length ?? ReadLength(data, format), null);
    }

    /// <summary>Reads a sound file whole; the clip is named after the file without its extension.</summary>
    public static AudioClip FromFile(string path)
    {
        var data = File.ReadAllBytes(path);
        var name = System.IO.Path.GetFileNameWithoutExtension(path);
        var format = DetectFormat(data) ?? throw new FormatException($"The sound file '{path}' is neither WAV nor OGG.");
        return new AudioClip(name, data, format, ReadLength(data, format), path);
    }

    public override string ToString() => Name;

    private static AudioFormat? DetectFormat(ReadOnlySpan<byte> data)
    {
        if (data.Length >= 12 && data[..4].SequenceEqual("RIFF"u8) && data[8..12].SequenceEqual("WAVE"u8))
        {
            return AudioFormat.Wav;
        }

        return data.Length >= 4 && data[..4].SequenceEqual("OggS"u8) ? AudioFormat.Ogg : null;
    }

    private static float? ReadLength(byte[] data, AudioFormat format) =>
        format == AudioFormat.Wav ? WavHeader.ReadLength(data) : null;
}
