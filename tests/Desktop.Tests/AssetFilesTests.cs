using System.Buffers.Binary;
using System.Text;

namespace EmojiEras.Desktop.Tests;

public class AssetFilesTests
{
    [Theory]
    [InlineData("Comfortaa-Bold.ttf")]
    [InlineData("Comfortaa-Regular.ttf")]
    public void FontStartsWithAFontSignature(string name)
    {
        var bytes = File.ReadAllBytes(Path.Combine(RepoRoot.Folder, "assets", "fonts", name));

        uint tag = BinaryPrimitives.ReadUInt32BigEndian(bytes);

        Assert.True(tag is 0x00010000 or 0x4F54544F or 0x74727565, $"{name} starts with 0x{tag:X8}");
        Assert.True(File.Exists(Path.Combine(RepoRoot.Folder, "assets", "fonts", "OFL.txt")), "the font licence ships beside it");
    }

    [Theory]
    [InlineData("merge.wav", 0.2, 0.4)]
    [InlineData("error.wav", 0.3, 0.5)]
    [InlineData("win.wav", 1.0, 2.0)]
    public void EffectIsAudiblePcmOfTheRightLength(string name, double minSeconds, double maxSeconds)
    {
        var bytes = File.ReadAllBytes(Path.Combine(RepoRoot.Folder, "assets", "sounds", name));

        Assert.Equal("RIFF", Ascii(bytes, 0, 4));
        Assert.Equal("WAVE", Ascii(bytes, 8, 4));
        var fmt = FindChunk(bytes, "fmt ");
        var data = FindChunk(bytes, "data");
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(fmt.Span));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(fmt.Span[14..]));
        int rate = BinaryPrimitives.ReadInt32LittleEndian(fmt.Span[4..]);
        int blockAlign = BinaryPrimitives.ReadInt16LittleEndian(fmt.Span[12..]);
        double seconds = (double)data.Length / blockAlign / rate;
        Assert.InRange(seconds, minSeconds, maxSeconds);
        // Loud enough to hear over the music, yet with headroom left under full scale.
        Assert.InRange(PeakOf(data.Span), 0.4, 0.95);
    }

    [Fact]
    public void MusicIsAVorbisLoopOfTheRightLength()
    {
        var bytes = File.ReadAllBytes(Path.Combine(RepoRoot.Folder, "assets", "sounds", "music.ogg"));

        Assert.Equal("OggS", Ascii(bytes, 0, 4));
        int firstPacket = 27 + bytes[26];
        Assert.Equal("\u0001vorbis", Ascii(bytes, firstPacket, 7));
        int rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(firstPacket + 12));
        int lastPage = bytes.AsSpan().LastIndexOf("OggS"u8);
        long samples = BinaryPrimitives.ReadInt64LittleEndian(bytes.AsSpan(lastPage + 6));
        Assert.InRange((double)samples / rate, 16.0, 32.0);
    }

    private static ReadOnlyMemory<byte> FindChunk(byte[] bytes, string id)
    {
        int at = 12;
        while (at + 8 <= bytes.Length)
        {
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
            if (Ascii(bytes, at, 4) == id)
            {
                return bytes.AsMemory(at + 8, Math.Min(size, bytes.Length - at - 8));
            }
            at += 8 + size + (size & 1);
        }
        throw new InvalidDataException($"no '{id}' chunk");
    }

    private static double PeakOf(ReadOnlySpan<byte> pcm16)
    {
        int peak = 0;
        for (int i = 0; i + 1 < pcm16.Length; i += 2)
        {
            peak = Math.Max(peak, Math.Abs((int)BinaryPrimitives.ReadInt16LittleEndian(pcm16[i..])));
        }
        return peak / 32768.0;
    }

    private static string Ascii(byte[] bytes, int offset, int count) => Encoding.ASCII.GetString(bytes, offset, count);
}
