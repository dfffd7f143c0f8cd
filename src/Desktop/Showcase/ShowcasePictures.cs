using System.Numerics;
using EmojiEras.Platform.Rendering;

namespace EmojiEras.Desktop.Showcase;

/// <summary>Small pictures the showcase makes itself: a white square and a soft-edged disc.</summary>
internal static class ShowcasePictures
{
    public static Sprite White()
    {
        var texture = new Texture2D(4, 4, "white");
        Array.Fill(texture.Pixels, (byte)255);
        return new Sprite(texture, new RectInt(0, 0, 4, 4), "white");
    }

    public static Sprite Disc()
    {
        const int Size = 64;
        var texture = new Texture2D(Size, Size, "disc");
        var pixels = texture.Pixels;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var distance = new Vector2(x + 0.5f - (Size / 2f), y + 0.5f - (Size / 2f)).Length();
                var at = ((y * Size) + x) * 4;
                pixels.AsSpan(at, 3).Fill(255);
                pixels[at + 3] = (byte)(255f * Math.Clamp((Size / 2f) - distance, 0f, 1f));
            }
        }

        return new Sprite(texture, new RectInt(0, 0, Size, Size), "disc");
    }

    /// <summary>The disc cut into nine: round ends that keep their shape on a panel of any length.</summary>
    public static Sprite Pill(Sprite disc) => new(disc.Texture, disc.Rect, "pill") { Border = new Vector4(31f) };
}
