using System.Buffers.Binary;
using System.Text.Json;

namespace EmojiEras.Desktop.Tests;

public class AtlasIndexTests
{
    private const int EmojiCount = 185;

    private static readonly string _emojiFolder = Path.Combine(RepoRoot.Folder, "assets", "emoji");

    [Fact]
    public void IndexHasOneSpritePerEmojiEachWithItsOwnPicture()
    {
        var sprites = ReadSprites();

        Assert.Equal(EmojiCount, sprites.Count);
        var sources = sprites.Select(sprite => sprite.GetProperty("source").GetString()).ToList();
        Assert.All(sources, source => Assert.False(string.IsNullOrWhiteSpace(source)));
        Assert.Equal(EmojiCount, sources.Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void EveryRectangleLiesInsideTheAtlasAndNoTwoShareACell()
    {
        using var index = ReadIndex();
        var root = index.RootElement;
        var width = root.GetProperty("width").GetInt32();
        var height = root.GetProperty("height").GetInt32();
        var cell = root.GetProperty("cell").GetInt32();
        var cells = new HashSet<(int, int)>();

        foreach (var sprite in root.GetProperty("sprites").EnumerateObject())
        {
            var (x, y, w, h) = Rectangle(sprite.Value);
            Assert.True(x >= 0 && y >= 0 && w > 0 && h > 0, $"{sprite.Name} has an empty or negative rectangle");
            Assert.True(x + w <= width && y + h <= height, $"{sprite.Name} reaches outside the atlas");
            Assert.True(x / cell == (x + w - 1) / cell && y / cell == (y + h - 1) / cell, $"{sprite.Name} straddles two cells");
            Assert.True(cells.Add((x / cell, y / cell)), $"{sprite.Name} shares a cell with another sprite");
        }
    }

    [Fact]
    public void PngHeaderSizeMatchesTheIndex()
    {
        using var index = ReadIndex();
        var header = new byte[24];
        using (var png = File.OpenRead(Path.Combine(_emojiFolder, "atlas.png")))
        {
            png.ReadExactly(header);
        }

        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A], header[..8]);
        Assert.Equal("IHDR"u8.ToArray(), header[12..16]);
        Assert.Equal(index.RootElement.GetProperty("width").GetInt32(), BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(16, 4)));
        Assert.Equal(index.RootElement.GetProperty("height").GetInt32(), BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(20, 4)));
    }

    private static (int X, int Y, int W, int H) Rectangle(JsonElement sprite) =>
        (sprite.GetProperty("x").GetInt32(), sprite.GetProperty("y").GetInt32(),
            sprite.GetProperty("w").GetInt32(), sprite.GetProperty("h").GetInt32());

    private static List<JsonElement> ReadSprites()
    {
        using var index = ReadIndex();
        return [.. index.RootElement.GetProperty("sprites").EnumerateObject().Select(sprite => sprite.Value.Clone())];
    }

    private static JsonDocument ReadIndex() =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(_emojiFolder, "atlas.json")));
}
