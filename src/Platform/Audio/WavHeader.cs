using System.Buffers.Binary;

namespace EmojiEras.Platform.Audio;

/// <summary>Reads a WAV file's duration from its chunks, without touching the samples.</summary>
internal static class WavHeader
{
    private const int FirstChunk = 12;

    /// <summary>Seconds of sound, or null when the format or data chunk is missing or damaged.</summary>
    public static float? ReadLength(ReadOnlySpan<byte> file)
    {
        int? byteRate = null;
        for (var at = FirstChunk; at + 8 <= file.Length;)
        {
            var id = file.Slice(at, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(at + 4, 4));
            if (id.SequenceEqual("fmt "u8) && size >= 12 && at + 20 <= file.Length)
            {
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(file.Slice(at + 16, 4));
            }

            if (id.SequenceEqual("data"u8))
            {
                return byteRate is > 0 ? size / (float)byteRate.Value : null;
            }

            // Chunks are padded to an even length.
            at += 8 + (int)Math.Min(size + (size & 1), int.MaxValue - 8);
        }

        return null;
    }
}
