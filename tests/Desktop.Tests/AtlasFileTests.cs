/*
 * Checks AtlasFile from both sides: an image it encodes must read back with the same size, format
 * and pixels, while files whose header disagrees with their length, and images of another pixel
 * format, must be refused. The tests work on one file in a temporary folder; xUnit builds a new
 * instance for each case, so each gets a fresh folder, and Dispose removes it.
 */
using System.Buffers.Binary;
using EmojiEras.Desktop.Rendering;
using Raylib_cs;

namespace EmojiEras.Desktop.Tests;

public sealed class AtlasFileTests : IDisposable
{
    private readonly string _path = Path.Combine(Directory.CreateTempSubdirectory("emoji-eras-atlas-").FullName, "font.atlas");

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(_path)!, recursive: true);

    [Fact]
    public unsafe void AnAtlasComesBackWithEveryPixelsCoverage()
    {
        byte[] coverage = [0, 1, 127, 128, 254, 255];
        // UnloadImage frees the pixels with raylib's own allocator, so they must come from it too.
        // Each pixel takes two bytes, grey then alpha.
        var pixels = (byte*)Raylib.MemAlloc((uint)(coverage.Length * 2));
        for (var i = 0; i < coverage.Length; i++)
        {
            pixels[2 * i] = 255;
            pixels[(2 * i) + 1] = coverage[i];
        }

        var baked = new Image { Data = pixels, Width = 3, Height = 2, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        File.WriteAllBytes(_path, AtlasFile.Encode(baked)!);
        Raylib.UnloadImage(baked);

        Assert.True(AtlasFile.TryRead(_path, out var read));
        try
        {
            Assert.Equal((3, 2, PixelFormat.UncompressedGrayAlpha), (read.Width, read.Height, read.Format));
            Assert.Equal(coverage.SelectMany(alpha => new byte[] { 255, alpha }), new ReadOnlySpan<byte>(read.Data, coverage.Length * 2).ToArray());
        }
        finally
        {
            Raylib.UnloadImage(read);
        }
    }

    [Theory]
    [InlineData(3, 2, 5)] // cut short
    [InlineData(3, 2, 7)] // longer than it says
    [InlineData(0, 2, 0)]
    [InlineData(-3, 2, 0)]
    [InlineData(9000, 1, 9000)] // past any atlas the bake makes
    [InlineData(8192, 8192, 16)] // the largest atlas it may name, from a file far shorter
    public void AFileOfTheWrongSizeIsNotRead(int width, int height, int coverageBytes)
    {
        // The header is width then height, four little-endian bytes each, followed by one coverage
        // byte per pixel. A 3 x 2 atlas needs 6, so 5 and 7 must both fail.
        var bytes = new byte[8 + coverageBytes];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, width);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), height);
        File.WriteAllBytes(_path, bytes);

        Assert.False(AtlasFile.TryRead(_path, out _));
    }

    [Fact]
    public void OnlyTheBakesPixelFormatIsKept()
    {
        // A format other than grey with alpha is answered with null, not an exception.
        Assert.Null(AtlasFile.Encode(new Image { Width = 1, Height = 1, Format = PixelFormat.UncompressedR8G8B8A8 }));
    }
}
