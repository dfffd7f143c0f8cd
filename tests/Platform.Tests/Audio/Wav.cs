/*
 * Writes a RIFF header, a format chunk, an optional extra chunk and a data chunk into one array.
 * Samples stay zero, so the clips are silent and only their length matters.
 */
using System.Buffers.Binary;
using EmojiEras.Platform.Audio;

namespace EmojiEras.Platform.Tests.Audio;

/// <summary>Builds small, valid WAV files (16-bit mono) of a given length.</summary>
internal static class Wav
{
    public static byte[] Bytes(float seconds, int sampleRate = 8000, bool extraChunk = false)
    {
        // The cast comes before the doubling, so the data holds whole 2-byte samples: 0.5 s at
        // 8000 Hz is 4000 samples, or 8000 bytes.
        var dataBytes = (int)(seconds * sampleRate) * 2;
        // 8 bytes of chunk header, 3 of content and 1 of padding.
        var extra = extraChunk ? 8 + 3 + 1 : 0;
        // 44 is 12 bytes of RIFF header, 24 of format chunk and 8 of data chunk header.
        var file = new byte[44 + extra + dataBytes];
        "RIFF"u8.CopyTo(file);
        // The RIFF size leaves out the 8 bytes of the tag and the size field itself.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4), file.Length - 8);
        "WAVEfmt "u8.CopyTo(file.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(24), sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(28), sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(34), 16);
        var at = 36;
        if (extraChunk)
        {
            // An odd-sized chunk before the data, padded to even, as some editors write.
            "LIST"u8.CopyTo(file.AsSpan(at));
            // The stated size is 3, without the pad byte, so a reader must round up to find the
            // data chunk 12 bytes on.
            BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(at + 4), 3);
            at += extra;
        }

        "data"u8.CopyTo(file.AsSpan(at));
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(at + 4), dataBytes);
        return file;
    }

    public static AudioClip Clip(string name, float seconds) => AudioClip.FromBytes(name, Bytes(seconds));
}
