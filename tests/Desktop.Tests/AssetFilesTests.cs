/*
 * Checks the shipped font, sound effects and music by reading their bytes directly, with no audio
 * or font library. The effect tests go through Pcm, which checks the WAV header, finds the chunks
 * with FindChunk and returns the samples with their length in seconds; PeakOf and LoudestRmsOf
 * then measure loudness on a scale where 1.0 is full. The music test reads its channels, rate and
 * length from the Ogg pages instead.
 */
using System.Buffers.Binary;
using System.Text;

namespace EmojiEras.Desktop.Tests;

public class AssetFilesTests
{
    [Theory]
    [InlineData("Comfortaa-Bold.ttf")]
    public void FontStartsWithAFontSignature(string name)
    {
        var bytes = File.ReadAllBytes(Path.Combine(RepoRoot.Folder, "assets", "fonts", name));

        // Font files store their numbers big-endian, so the tag is read that way whatever the
        // machine's own byte order.
        uint tag = BinaryPrimitives.ReadUInt32BigEndian(bytes);

        Assert.True(tag is 0x00010000 or 0x4F54544F or 0x74727565, $"{name} starts with 0x{tag:X8}");
        Assert.True(File.Exists(Path.Combine(RepoRoot.Folder, "assets", "fonts", "OFL.txt")), "the font licence ships beside it");
    }

    [Theory]
    [InlineData("merge.wav", 0.2, 0.5)]
    [InlineData("error.wav", 0.15, 0.35)]
    [InlineData("win.wav", 1.0, 2.0)]
    [InlineData("discovery.wav", 0.4, 1.2)]
    [InlineData("era.wav", 1.0, 3.0)]
    [InlineData("campaign.wav", 2.0, 5.0)]
    [InlineData("click.wav", 0.02, 0.15)]
    [InlineData("bin.wav", 0.2, 0.6)]
    [InlineData("reset.wav", 0.3, 0.8)]
    [InlineData("hint.wav", 0.3, 1.0)]
    public void EffectIsAudiblePcmOfTheRightLength(string name, double minSeconds, double maxSeconds)
    {
        var pcm = Pcm(name);

        Assert.InRange(pcm.Seconds, minSeconds, maxSeconds);
        // Heard, yet never near full scale: the generator keeps every peak 1.5 dB under it.
        Assert.InRange(PeakOf(pcm.Data.Span), 0.1, 0.85);
    }

    [Theory]
    [InlineData("merge.wav")]
    [InlineData("win.wav")]
    [InlineData("bin.wav")]
    [InlineData("reset.wav")]
    public void TheErrorIsClearlySofterThanTheSoundsOfThingsGoingRight(string other)
    {
        var error = LoudestRmsOf(Pcm("error.wav").Data.Span);

        // RMS is an amplitude, so a factor of 1.4 is about 3 dB.
        Assert.True(LoudestRmsOf(Pcm(other).Data.Span) > error * 1.4, $"{other} is not clearly louder than the error");
    }

    [Fact]
    public void MusicIsAStereoVorbisScoreOfOverTwoMinutes()
    {
        var bytes = File.ReadAllBytes(Path.Combine(RepoRoot.Folder, "assets", "sounds", "music.ogg"));

        Assert.Equal("OggS", Ascii(bytes, 0, 4));
        // An Ogg page header is 27 bytes followed by a table of segment lengths, whose count is
        // byte 26. With one segment the first packet starts at 28.
        int firstPacket = 27 + bytes[26];
        Assert.Equal("\u0001vorbis", Ascii(bytes, firstPacket, 7));
        // The seven-byte signature and a four-byte version come before the channel count, and the
        // sample rate follows it at 12.
        Assert.Equal(2, bytes[firstPacket + 11]);
        int rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(firstPacket + 12));
        // The last page's header holds, six bytes in, the position of the final sample per
        // channel, so dividing by the rate gives the whole length without decoding.
        int lastPage = bytes.AsSpan().LastIndexOf("OggS"u8);
        long samples = BinaryPrimitives.ReadInt64LittleEndian(bytes.AsSpan(lastPage + 6));
        Assert.InRange((double)samples / rate, 120.0, 200.0);
    }

    private static (ReadOnlyMemory<byte> Data, double Seconds) Pcm(string name)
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
        // Block align is the bytes of one sample across all channels, so 88200 bytes at 2 per
        // block and 44100 Hz last one second.
        return (data, (double)data.Length / blockAlign / rate);
    }

    /// <summary>RMS of the loudest tenth of a second: how hard the sound hits, whatever its tail.</summary>
    private static double LoudestRmsOf(ReadOnlySpan<byte> pcm16, int rate = 44100)
    {
        int count = pcm16.Length / 2;
        // A sound shorter than a tenth of a second is measured as one window of its full length.
        int window = Math.Min(count, rate / 10);
        // Running totals: entry i holds the sum of the first i squares, so the energy of a window
        // is one subtraction.
        var squares = new double[count + 1];
        for (int i = 0; i < count; i++)
        {
            double sample = BinaryPrimitives.ReadInt16LittleEndian(pcm16[(2 * i)..]) / 32768.0;
            squares[i + 1] = squares[i] + sample * sample;
        }
        double loudest = 0;
        // At 44100 the window is 4410 samples and moves 441 at a time, so neighbouring windows
        // overlap by nine tenths.
        for (int start = 0; start + window <= count; start += rate / 100)
        {
            loudest = Math.Max(loudest, squares[start + window] - squares[start]);
        }
        return Math.Sqrt(loudest / Math.Max(1, window));
    }

    private static ReadOnlyMemory<byte> FindChunk(byte[] bytes, string id)
    {
        // The first chunk follows "RIFF", the file size and "WAVE", four bytes each.
        int at = 12;
        while (at + 8 <= bytes.Length)
        {
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
            if (Ascii(bytes, at, 4) == id)
            {
                return bytes.AsMemory(at + 8, Math.Min(size, bytes.Length - at - 8));
            }
            // RIFF pads chunks to an even length without counting the pad: a size of 5 moves on by
            // 8 + 5 + 1 = 14.
            at += 8 + size + (size & 1);
        }
        throw new InvalidDataException($"no '{id}' chunk");
    }

    private static double PeakOf(ReadOnlySpan<byte> pcm16)
    {
        int peak = 0;
        for (int i = 0; i + 1 < pcm16.Length; i += 2)
        {
            // Widened to int first, since Math.Abs of the short -32768 would throw.
            peak = Math.Max(peak, Math.Abs((int)BinaryPrimitives.ReadInt16LittleEndian(pcm16[i..])));
        }
        return peak / 32768.0;
    }

    private static string Ascii(byte[] bytes, int offset, int count) => Encoding.ASCII.GetString(bytes, offset, count);
}
