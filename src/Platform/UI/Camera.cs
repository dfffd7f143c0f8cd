using System.Numerics;

namespace EmojiEras.Platform.UI;

/// <summary>
/// The orthographic camera, looking along +z from its object's position (the scene puts it at z = −10).
/// It is not rotated; <see cref="OrthographicSize"/> world units lie between the screen's middle and its top.
/// The first camera created becomes the engine's main camera; when it goes, another living camera takes over.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = ViewSpace.DefaultHalfHeight;

    /// <summary>Screen pixels per world unit at the current screen height.</summary>
    public float PixelsPerUnit => View.PixelsPerUnit;

    internal ViewSpace View => new(Transform.Position, OrthographicSize, Engine.Screen.Width, Engine.Screen.Height);

    /// <summary>The world point under a screen pixel, <paramref name="depth"/> world units in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 pixels, float depth) => View.ScreenToWorld(pixels, depth);

    /// <summary>As <see cref="ScreenToWorld(Vector2, float)"/>, with the depth in z.</summary>
    public Vector3 ScreenToWorld(Vector3 screen) => View.ScreenToWorld(new Vector2(screen.X, screen.Y), screen.Z);

    /// <summary>The screen pixel a world point shows at; depth does not matter to an orthographic view.</summary>
    public Vector2 WorldToScreen(Vector3 world) => View.WorldToScreen(world);

    protected override void OnCreate()
    {
        if (Engine.MainCamera is not { } main || main.IsDestroyed)
        {
            Engine.MainCamera = this;
        }
    }

    protected override void OnDestroy()
    {
        if (Engine.MainCamera == this)
        {
            Engine.MainCamera = Engine.FindAll<Camera>().FirstOrDefault(camera => camera != this);
        }
    }
}
