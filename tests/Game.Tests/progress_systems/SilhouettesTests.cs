/*
 * Checks the grey silhouettes made from pictures, by reading the pixels of the sprite that
 * Silhouettes.Of returns. The tests build small textures by hand, so the expected tones, size and
 * transparency are known beforehand. Pixel translates a position within a sprite into the bytes of
 * its texture.
 */
using EmojiEras.Platform.Rendering;
using EncyclopediaSystem;

namespace EmojiEras.Game.Tests.ProgressSystems;

public class SilhouettesTests
{
    [Fact]
    public void APictureThatFillsItsSquareKeepsItsLightAndShadeInGreysAndItsClearPartsStayClear()
    {
        // A 4 × 2 picture: deep blue, sky blue, white, and a clear corner.
        var texture = new Texture2D(4, 2);
        byte[] blue = [20, 40, 160, 255], sky = [90, 160, 230, 255], white = [255, 255, 255, 255], clear = [0, 0, 0, 0];
        texture.SetPixels([.. blue, .. sky, .. white, .. clear, .. blue, .. sky, .. white, .. white]);
        var silhouettes = new Silhouettes();

        var shape = silhouettes.Of(new Sprite(texture, new RectInt(0, 0, 4, 2), "sky"))!;

        Assert.Equal((4, 2), (shape.Rect.Width, shape.Rect.Height));
        // Index i runs row by row, so i = 3 is the clear pixel at the end of the first row. The
        // first three have source sums of 220, 480 and 765, which gives the order of brightness
        // expected below.
        var pixels = Enumerable.Range(0, 8).Select(i => Pixel(shape, i % 4, i / 4)).ToList();
        Assert.Equal(0, pixels[3].A);
        Assert.All(pixels.Where(p => p.A > 0), p => Assert.Equal(255, p.A));
        var (darkest, middle, lightest) = (pixels[0], pixels[1], pixels[2]);
        Assert.True(darkest.Sum < middle.Sum && middle.Sum < lightest.Sum, "light and shade are kept");

        // No picture keeps its own colour: every tone is the same soft violet grey, darker or lighter.
        Assert.All(pixels.Where(p => p.A > 0), p => Assert.InRange(p.B - p.R, 10, 60));
    }

    [Fact]
    public void ABigPictureShrinksIntoItsCellKeepingItsShapeAndIsMadeOnce()
    {
        var texture = new Texture2D(256, 128);
        Array.Fill(texture.Pixels, (byte)200);
        var picture = new Sprite(texture, new RectInt(0, 0, 256, 128), "wide");
        var silhouettes = new Silhouettes();

        var shape = silhouettes.Of(picture)!;

        // The picture is twice as wide as high, so the width fills the cell and the height takes
        // half of it.
        Assert.Equal((Silhouettes.Cell, Silhouettes.Cell / 2), (shape.Rect.Width, shape.Rect.Height));
        Assert.Same(shape, silhouettes.Of(picture));
        Assert.NotSame(shape.Texture, texture);
    }

    [Fact]
    public void NoSilhouetteWithoutPixelsToMakeItFrom()
    {
        var silhouettes = new Silhouettes();

        Assert.Null(silhouettes.Of(null));
        // This texture has a size, but no pixels were ever put into it.
        Assert.Null(silhouettes.Of(new Sprite(new Texture2D(8, 8), new RectInt(0, 0, 8, 8))));
    }

    private static (int R, int G, int B, int A, int Sum) Pixel(Sprite sprite, int x, int y)
    {
        // Adds the sprite's own corner, since its rectangle need not start at the texture's
        // origin. Pixels take four bytes each: (1, 1) in a texture 4 wide, with the corner at
        // zero, starts at byte (4 + 1) * 4 = 20.
        var at = (((sprite.Rect.Y + y) * sprite.Texture.Width) + sprite.Rect.X + x) * 4;
        var p = sprite.Texture.Pixels;
        return (p[at], p[at + 1], p[at + 2], p[at + 3], p[at] + p[at + 1] + p[at + 2]);
    }
}
