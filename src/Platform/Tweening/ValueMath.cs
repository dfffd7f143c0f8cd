using System.Numerics;

namespace EmojiEras.Platform.Tweening;

/// <summary>Interpolation and rounding of the tweened value kinds.</summary>
internal static class ValueMath
{
    public static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + ((b - a) * t);

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + ((b - a) * t);

    public static float Round(float value) => MathF.Round(value);

    public static Vector2 Round(Vector2 value) => new(MathF.Round(value.X), MathF.Round(value.Y));

    public static Vector3 Round(Vector3 value) => new(MathF.Round(value.X), MathF.Round(value.Y), MathF.Round(value.Z));

    /// <summary>The end angle reached from <paramref name="start"/> by the shortest turn, at most half a turn either way.</summary>
    public static float ShortestEnd(float start, float end)
    {
        var delta = (end - start) % 360f;
        if (delta > 180f)
        {
            delta -= 360f;
        }
        else if (delta < -180f)
        {
            delta += 360f;
        }

        return start + delta;
    }
}
