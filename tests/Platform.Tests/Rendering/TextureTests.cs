/*
 * Checks textures whose pixels come from a callback that runs on first read. A counter in the
 * callback shows when and how often it is called.
 */
using EmojiEras.Platform.Rendering;

namespace EmojiEras.Platform.Tests.Rendering;

public class TextureTests
{
    [Fact]
    public void PixelsLeftInTheirFileAreReadOnceAndOnlyWhenSomethingReadsThem()
    {
        var reads = 0;
        var atlas = new Texture2D(2, 1, "atlas");
        atlas.SetPixelSource("atlas.png", () =>
        {
            reads++;
            return [1, 2, 3, 4, 5, 6, 7, 8];
        });
        Assert.Equal((true, false, "atlas.png", 0), (atlas.HasPixels, atlas.PixelsInMemory, atlas.SourceFile, reads));

        var block = new Texture2D(1, 1, "block");
        block.CopyFrom(atlas, new RectInt(1, 0, 1, 1), 0, 0);
        // Overwrites the pixel copied just before, so the block ends with the atlas's first four
        // bytes, and the second copy needs no second read.
        block.CopyFrom(atlas, new RectInt(0, 0, 1, 1), 0, 0);

        Assert.Equal([1, 2, 3, 4], block.Pixels);
        Assert.Equal((true, 1), (atlas.PixelsInMemory, reads));
    }

    [Fact]
    public void ASourceThatGivesTheWrongNumberOfBytesIsRefusedWhenRead()
    {
        var atlas = new Texture2D(2, 2, "atlas");
        atlas.SetPixelSource("atlas.png", () => new byte[3]);

        // A 2 by 2 texture needs 16 bytes; the 3 given are only noticed when Pixels is read.
        Assert.Throws<ArgumentException>(() => atlas.Pixels);
    }
}
