using System.Numerics;

namespace EmojiEras.Platform.UI;

/// <summary>
/// The camera's view of the world on a screen of a given size: an unrotated orthographic view whose
/// height spans twice <see cref="HalfHeight"/> world units. Screen pixels run from the top-left corner, y down.
/// </summary>
internal readonly record struct ViewSpace(Vector3 CameraPosition, float HalfHeight, int Width, int Height)
{
    public const float DefaultHalfHeight = 5f;
    public const float DefaultCameraZ = -10f;

    /// <summary>The view the scene would have from a default camera, used while no camera exists.</summary>
    public static ViewSpace Default(Screen screen) =>
        new(new Vector3(0f, 0f, DefaultCameraZ), DefaultHalfHeight, screen.Width, screen.Height);

    public float PixelsPerUnit => Height > 0 ? Height / (2f * HalfHeight) : 0f;

    public Vector3 ScreenToWorld(Vector2 pixels, float depth)
    {
        var perUnit = PixelsPerUnit;
        if (perUnit <= 0f)
        {
            return new Vector3(CameraPosition.X, CameraPosition.Y, CameraPosition.Z + depth);
        }

        return new Vector3(
            CameraPosition.X + ((pixels.X - (Width * 0.5f)) / perUnit),
            CameraPosition.Y - ((pixels.Y - (Height * 0.5f)) / perUnit),
            CameraPosition.Z + depth);
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var perUnit = PixelsPerUnit;
        return new Vector2(
            (Width * 0.5f) + ((world.X - CameraPosition.X) * perUnit),
            (Height * 0.5f) - ((world.Y - CameraPosition.Y) * perUnit));
    }
}
