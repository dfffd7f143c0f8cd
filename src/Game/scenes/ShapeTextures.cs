using EmojiEras.Platform.Rendering;

namespace Scenes;

/// <summary>
/// White shapes drawn into textures at start-up, for pictures that a fill reveals: the fill shows a share
/// of a picture, so a ring or a bar needs its shape as pixels rather than as a plain rounded panel.
/// </summary>
internal static class ShapeTextures
{
    /// <summary>A ring touching the texture's edges, <paramref name="thickness"/> pixels wide.</summary>
    public static Sprite Ring(int size, float thickness)
    {
        var outer = size / 2f;
        return Draw(size, size, "ring", (x, y) =>
        {
            var distance = MathF.Sqrt((x * x) + (y * y));
            return Math.Max(distance - outer, (outer - thickness) - distance);
        });
    }

    /// <summary>A cross of two round-ended strokes corner to corner, <paramref name="thickness"/> pixels wide.</summary>
    public static Sprite Cross(int size, float thickness)
    {
        // Each stroke ends half its width short of the corners, so the round caps touch the edges.
        var reach = (size - thickness) / 2f * MathF.Sqrt(2f);
        var radius = thickness / 2f;
        return Draw(size, size, "cross", (x, y) =>
        {
            // Each stroke in the frame turned by 45 degrees: along it, then across it.
            var u = (x + y) / MathF.Sqrt(2f);
            var v = (x - y) / MathF.Sqrt(2f);
            return Math.Min(Stroke(u, v, reach, radius), Stroke(v, u, reach, radius));
        });
    }

    /// <summary>A bar with round ends filling the texture.</summary>
    public static Sprite Pill(int width, int height)
    {
        var radius = height / 2f;
        var reach = (width / 2f) - radius;
        return Draw(width, height, "pill", (x, y) =>
        {
            var along = Math.Max(MathF.Abs(x) - reach, 0f);
            return MathF.Sqrt((along * along) + (y * y)) - radius;
        });
    }

    /// <summary>A cog of eight rounded teeth around a hole, touching the texture's edges.</summary>
    public static Sprite Gear(int size)
    {
        var outer = size / 2f;
        return Draw(size, size, "gear", (x, y) =>
        {
            var distance = MathF.Sqrt((x * x) + (y * y));
            var tooth = Math.Clamp(MathF.Cos(8f * MathF.Atan2(y, x)) * 2.5f, -1f, 1f);
            var rim = outer * (0.8f + (0.16f * tooth));
            return Math.Max(distance - rim, (outer * 0.32f) - distance);
        });
    }

    private static float Stroke(float along, float across, float reach, float radius)
    {
        var past = Math.Max(MathF.Abs(along) - reach, 0f);
        return MathF.Sqrt((past * past) + (across * across)) - radius;
    }

    // The shape is given by its signed distance from the texture's centre: inside below zero, with a
    // one-pixel soft edge.
    private static Sprite Draw(int width, int height, string name, Func<float, float, float> distance)
    {
        var pixels = new byte[width * height * 4];
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                var coverage = Math.Clamp(0.5f - distance(column + 0.5f - (width / 2f), row + 0.5f - (height / 2f)), 0f, 1f);
                var at = ((row * width) + column) * 4;
                pixels[at] = pixels[at + 1] = pixels[at + 2] = 255;
                pixels[at + 3] = (byte)(coverage * 255f);
            }
        }

        var texture = new Texture2D(width, height, name);
        texture.SetPixels(pixels);
        texture.Apply();
        return new Sprite(texture, new RectInt(0, 0, width, height), name);
    }
}
