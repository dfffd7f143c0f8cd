/*
 * Reads icon files as raw bytes and checks their structure: separate PNGs, a macOS .icns container
 * and a Windows .ico container. The container tests walk the format's own table or chunk list, cut
 * out each embedded picture and compare the size PngSize finds with the size the container
 * promises. Only headers are read, so pixel data is not decoded. Byte order matters here: .icns
 * and PNG numbers are big-endian, .ico numbers little-endian.
 */
using System.Buffers.Binary;
using System.Text;

namespace EmojiEras.Desktop.Tests;

/// <summary>The icons that tools/icon makes from one picture, read back the way each system reads them.</summary>
public class IconFilesTests
{
    [Theory]
    [InlineData(48)]
    [InlineData(128)]
    [InlineData(256)]
    public void TheWindowAndDesktopIconsAreSquarePngsOfTheirSize(int size)
    {
        var png = File.ReadAllBytes(Path.Combine(RepoRoot.Folder, "assets", "icon", $"icon-{size}.png"));

        Assert.Equal((size, size), PngSize(png));
    }

    [Fact]
    public void TheMacIconHoldsEveryRetinaSizeAsPngsOfTheRightSize()
    {
        var icns = File.ReadAllBytes(Path.Combine(RepoRoot.Folder, "packaging", "macos", "EmojiEras.icns"));

        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        // The total stored at byte 4 includes the 8-byte file header, so it must equal the whole
        // file's length.
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var sizes = new Dictionary<string, int>();
        for (var at = 8; at < icns.Length;)
        {
            var type = Encoding.ASCII.GetString(icns, at, 4);
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            // A chunk's length counts its own 8 bytes of type and length, hence length - 8 for the
            // picture but the full length to reach the next chunk.
            var (width, height) = PngSize(icns.AsSpan(at + 8, length - 8).ToArray());
            Assert.Equal(width, height);
            sizes[type] = width;
            at += length;
        }

        // Dictionaries compare without regard to order, so chunks may be stored in any sequence,
        // but a missing or additional type fails.
        Assert.Equal(
            new Dictionary<string, int> { ["icp4"] = 16, ["icp5"] = 32, ["icp6"] = 64, ["ic07"] = 128, ["ic08"] = 256, ["ic09"] = 512, ["ic10"] = 1024, ["ic11"] = 32, ["ic12"] = 64, ["ic13"] = 256, ["ic14"] = 512 },
            sizes);
    }

    [Fact]
    public void TheWindowsIconsDirectoryPointsAtPngsOfTheSizesItNames()
    {
        var ico = File.ReadAllBytes(Path.Combine(RepoRoot.Folder, "packaging", "windows", "EmojiEras.ico"));

        Assert.Equal((0, 1), (BinaryPrimitives.ReadUInt16LittleEndian(ico), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2))));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var sizes = new List<int>();
        for (var i = 0; i < count; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // The side is stored in one byte, which cannot hold 256, so the format writes that
            // size as 0.
            var named = entry[0] == 0 ? 256 : entry[0];
            var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal((named, named), PngSize(ico.AsSpan(offset, length).ToArray()));
            sizes.Add(named);
        }

        Assert.Equal([16, 24, 32, 48, 64, 128, 256], sizes);
    }

    private static (int Width, int Height) PngSize(byte[] png)
    {
        // Latin1 keeps every byte as the character of the same number, so 0x89 survives; ASCII
        // decoding would replace it.
        Assert.Equal("\u0089PNG\r\n\u001a\n", Encoding.Latin1.GetString(png, 0, 8));
        Assert.Equal("IHDR", Encoding.ASCII.GetString(png, 12, 4));
        return (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
    }
}
