/*
 * Converts float colour channels to raylib's bytes by rounding and clamping: 0.5 becomes 128, 1.2
 * becomes 255.
 */
using PlatformColor = EmojiEras.Platform.Color;

namespace EmojiEras.Desktop.Rendering;

internal static class RaylibColor
{
    public static Raylib_cs.Color From(PlatformColor color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    private static byte Byte(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);
}
