using EmojiEras.Platform.Rendering;

namespace Scenes;

/// <summary>
/// A white ring drawn once into its own texture, tinted by the image that shows it. A radial fill of
/// it reads as a dial closing around a round button.
/// </summary>
internal static class RingSprite
{
    private const int Size = 128;

    public static Sprite Create(float thickness)
    {
        var texture = new Texture2D(Size, Size, "ring");
        var pixels = new byte[Size * Size * 4];
        var outer = (Size / 2f) - 1f;
        var inner = outer - thickness;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var distance = MathF.Sqrt(Square(x + 0.5f - (Size / 2f)) + Square(y + 0.5f - (Size / 2f)));

                // One pixel of soft edge on both sides, so the ring is smooth at any scale.
                var coverage = Math.Clamp(outer - distance + 0.5f, 0f, 1f) * Math.Clamp(distance - inner + 0.5f, 0f, 1f);
                var at = ((y * Size) + x) * 4;
                pixels[at] = pixels[at + 1] = pixels[at + 2] = 255;
                pixels[at + 3] = (byte)MathF.Round(coverage * 255f);
            }
        }

        texture.SetPixels(pixels);
        return new Sprite(texture, new RectInt(0, 0, Size, Size), "ring");
    }

    private static float Square(float value) => value * value;
}
