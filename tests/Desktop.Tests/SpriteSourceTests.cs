using EmojiEras.Desktop.Rendering;
using EmojiEras.Platform.Rendering;

namespace EmojiEras.Desktop.Tests;

public class SpriteSourceTests
{
    // An atlas cell (its picture inside a transparent gutter), a sprite at the texture's corner, and a thin one.
    [Theory]
    [InlineData(212, 8, 188, 188)]
    [InlineData(0, 0, 256, 256)]
    [InlineData(40, 16, 3, 1)]
    public void SamplesEachSpriteHalfATexelInsideItsRectangleOnEverySide(int x, int y, int width, int height)
    {
        var source = SpriteRenderer.Source(new RectInt(x, y, width, height));

        // Filtering at the quad's edge then reads the centre of the sprite's own edge texel and nothing beyond.
        Assert.Equal(x + 0.5f, source.X);
        Assert.Equal(y + 0.5f, source.Y);
        Assert.Equal(x + width - 0.5f, source.X + source.Width);
        Assert.Equal(y + height - 0.5f, source.Y + source.Height);
    }
}
