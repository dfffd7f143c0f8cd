/*
 * Checks the emoji atlas that ships with the game: its JSON index, its PNG header and its pixels.
 * The first tests compare the index with the Emoji enum, the atlas bounds and the picture's real
 * size. The later ones decode the atlas through PngPicture and look inside each sprite's rectangle
 * and the clear border around it. The last one reduces the emoji and the UI icons alike to small
 * thumbprints and compares every pair.
 */
using System.Buffers.Binary;
using System.Text.Json;

namespace EmojiEras.Desktop.Tests;

public class AtlasIndexTests
{
    // A texture this size loads on every machine the game runs on.
    private const int TextureLimit = 4096;

    /// <summary>
    /// Counted from the enum, so adding an emoji without adding its sprite to the index fails the
    /// test.
    /// </summary>
    private static readonly int EmojiCount = Enum.GetValues<Content.Emoji>().Length;

    private static readonly string _emojiFolder = Path.Combine(RepoRoot.Folder, "assets", "emoji");

    [Fact]
    public void IndexHasOneSpritePerEmojiEachWithItsOwnPicture()
    {
        var sprites = ReadSprites();

        Assert.Equal(EmojiCount, sprites.Count);
        var sources = sprites.Select(sprite => sprite.GetProperty("source").GetString()).ToList();
        Assert.All(sources, source => Assert.False(string.IsNullOrWhiteSpace(source)));
        // Two sprites naming the same source would shrink the distinct count below the number of
        // emoji.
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
        Assert.True(width <= TextureLimit && height <= TextureLimit, $"the atlas is {width}x{height}");

        foreach (var sprite in root.GetProperty("sprites").EnumerateObject())
        {
            var (x, y, w, h) = Rectangle(sprite.Value);
            Assert.True(x >= 0 && y >= 0 && w > 0 && h > 0, $"{sprite.Name} has an empty or negative rectangle");
            Assert.True(x + w <= width && y + h <= height, $"{sprite.Name} reaches outside the atlas");
            // The first and last pixel must divide to the same cell. With cells of 10, x = 2 and w
            // = 8 end at pixel 9 and pass; w = 9 ends at 10, in the next cell.
            Assert.True(x / cell == (x + w - 1) / cell && y / cell == (y + h - 1) / cell, $"{sprite.Name} straddles two cells");
            // Add returns false when the cell is already taken. Since no rectangle leaves its
            // cell, different cells also mean that no two rectangles overlap.
            Assert.True(cells.Add((x / cell, y / cell)), $"{sprite.Name} shares a cell with another sprite");
        }
    }

    [Fact]
    public void PngHeaderSizeMatchesTheIndex()
    {
        using var index = ReadIndex();
        // Just enough of the file for its size: 8 bytes of signature, 4 of chunk length, 4 of
        // chunk type, then width and height, both big-endian.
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

    [Fact]
    public void EachPictureDrawsInsideItsCellAndLeavesItsBorderClear()
    {
        using var index = ReadIndex();
        var atlas = ReadAtlas();
        // The border on one side of a sprite: a cell of 80 holding a sprite of 72 would leave 4.
        var padding = (index.RootElement.GetProperty("cell").GetInt32() - index.RootElement.GetProperty("sprite").GetInt32()) / 2;
        Assert.True(padding > 0, "cells have no border to keep neighbours apart");

        foreach (var sprite in index.RootElement.GetProperty("sprites").EnumerateObject())
        {
            var (x, y, w, h) = Rectangle(sprite.Value);
            var inked = 0;
            // Sweeps the rectangle and its border together, which relies on the sprite lying at
            // least the padding away from the atlas edges.
            for (var row = y - padding; row < y + h + padding; row++)
            {
                for (var column = x - padding; column < x + w + padding; column++)
                {
                    // Pixels are packed with red in the top byte and alpha in the lowest, so the
                    // mask leaves the alpha alone.
                    var alpha = atlas.Pixels[(row * atlas.Width) + column] & 0xFF;
                    var inside = row >= y && row < y + h && column >= x && column < x + w;
                    Assert.True(inside || alpha == 0, $"{sprite.Name} bleeds into its border at {column},{row}");
                    inked += inside && alpha > 0 ? 1 : 0;
                }
            }

            // More than a twentieth of the rectangle must be drawn: for 64 x 64 that is at least
            // 205 pixels.
            Assert.True(inked > w * h / 20, $"{sprite.Name} is all but empty ({inked} pixels)");
        }
    }

    // Filtered without premultiplied alpha, a transparent pixel's colour still mixes into the edge of a
    // picture drawn small: black there is a dark rim, so each one beside the picture wears its colour.
    [Fact]
    public void EachClearPixelBesideAPictureCarriesTheColourOfThePictureItTouches()
    {
        using var index = ReadIndex();
        var atlas = ReadAtlas();
        var padding = (index.RootElement.GetProperty("cell").GetInt32() - index.RootElement.GetProperty("sprite").GetInt32()) / 2;
        (int X, int Y)[] sides = [(-1, 0), (1, 0), (0, -1), (0, 1)];
        foreach (var sprite in index.RootElement.GetProperty("sprites").EnumerateObject())
        {
            var (x, y, w, h) = Rectangle(sprite.Value);
            var unlike = 0;
            // Stops one pixel short of the border's outer edge, so that the four neighbours read
            // below still belong to this sprite's own cell.
            for (var row = y - padding + 1; row < y + h + padding - 1; row++)
            {
                for (var column = x - padding + 1; column < x + w + padding - 1; column++)
                {
                    var pixel = atlas.Pixels[(row * atlas.Width) + column];
                    var touched = sides.Select(side => atlas.Pixels[((row + side.Y) * atlas.Width) + column + side.X]).Where(other => (other & 0xFF) > 0).ToList();
                    // One matching neighbour is enough, because a clear pixel in a corner may
                    // touch two different colours and can carry only one of them.
                    if ((pixel & 0xFF) == 0 && touched.Count > 0 && !touched.Any(other => PngPicture.Near(pixel, other)))
                    {
                        unlike++;
                    }
                }
            }

            Assert.True(unlike == 0, $"{sprite.Name}: {unlike} clear pixels beside the picture wear another colour than it");
        }
    }

    [Fact]
    public void NoTwoPicturesLookAlikeEmojiAndUiIconsTogether()
    {
        using var index = ReadIndex();
        var atlas = ReadAtlas();
        var prints = new List<(string Name, double[] Print)>();
        foreach (var sprite in index.RootElement.GetProperty("sprites").EnumerateObject())
        {
            var (x, y, w, h) = Rectangle(sprite.Value);
            prints.Add((sprite.Name, Thumbprint(atlas, x, y, w, h)));
        }

        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepoRoot.Folder, "assets", "ui"), "*.png"))
        {
            var icon = PngPicture.Read(File.ReadAllBytes(file));
            prints.Add(($"ui/{Path.GetFileNameWithoutExtension(file)}", Thumbprint(icon, 0, 0, icon.Width, icon.Height)));
        }

        for (var i = 0; i < prints.Count; i++)
        {
            // Stopping before i compares each pair once and never a picture with itself.
            for (var j = 0; j < i; j++)
            {
                // The mean runs over all 1024 numbers of a print, 16 x 16 squares of four
                // channels, so a small but strong difference is diluted by the parts that agree.
                var difference = prints[i].Print.Zip(prints[j].Print, (a, b) => Math.Abs(a - b)).Average();
                Assert.True(difference >= LeastDifference, $"{prints[i].Name} looks the same as {prints[j].Name} ({difference:F1})");
            }
        }
    }

    // Mean difference per channel (0-255) at 16 x 16 below which nobody would tell two pictures apart.
    private const double LeastDifference = 4;

    // The picture shrunk to 16 x 16 over a black ground, with its coverage as a fourth channel.
    private static double[] Thumbprint(PngPicture picture, int x, int y, int w, int h)
    {
        const int Grid = 16;
        var print = new double[Grid * Grid * 4];
        for (var row = 0; row < h; row++)
        {
            for (var column = 0; column < w; column++)
            {
                var pixel = picture.Pixels[((y + row) * picture.Width) + x + column];
                var alpha = (pixel & 0xFF) / 255.0;
                // Multiplying before the integer division spreads the rows over 0 to 15: for a
                // height of 64, row 63 gives 63 * 16 / 64 = 15. The factor 4 leaves room for the
                // square's channels.
                var at = ((row * Grid / h * Grid) + (column * Grid / w)) * 4;
                // Weighting by alpha is what puts the picture on black, and it keeps the colour
                // hidden in clear pixels out of the print.
                print[at] += (pixel >> 24) * alpha;
                print[at + 1] += ((pixel >> 16) & 0xFF) * alpha;
                print[at + 2] += ((pixel >> 8) & 0xFF) * alpha;
                print[at + 3] += alpha * 255;
            }
        }

        // The source pixels per grid square, 16 for a 64 x 64 picture. Dividing by it turns sums
        // into means, so pictures of different sizes can be compared.
        var share = (double)w * h / (Grid * Grid);
        return [.. print.Select(sum => sum / share)];
    }

    private static PngPicture ReadAtlas() => PngPicture.Read(File.ReadAllBytes(Path.Combine(_emojiFolder, "atlas.png")));

    private static (int X, int Y, int W, int H) Rectangle(JsonElement sprite) =>
        (sprite.GetProperty("x").GetInt32(), sprite.GetProperty("y").GetInt32(),
            sprite.GetProperty("w").GetInt32(), sprite.GetProperty("h").GetInt32());

    private static List<JsonElement> ReadSprites()
    {
        using var index = ReadIndex();
        // Cloned because the elements belong to the document, which is disposed on return and
        // would make them unreadable.
        return [.. index.RootElement.GetProperty("sprites").EnumerateObject().Select(sprite => sprite.Value.Clone())];
    }

    private static JsonDocument ReadIndex() =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(_emojiFolder, "atlas.json")));
}
