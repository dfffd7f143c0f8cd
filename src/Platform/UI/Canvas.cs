using System.Numerics;

namespace EmojiEras.Platform.UI;

/// <summary>
/// The root of a UI tree. It lives in the camera's space on the plane z = 0, where the pointer maps to,
/// and covers the screen. Its rectangle is the screen measured in canvas units: the reference resolution
/// scaled to the screen by matching its width, its height or a blend of both; its scale turns canvas units
/// into world units. The engine refreshes it at the start of the pointer, layout and draw stages, so a
/// resized window takes effect within the frame.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>0 matches the reference width, 1 the reference height; values between blend the two logarithmically.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = Engine.Screen;
            if (screen.Width <= 0 || screen.Height <= 0)
            {
                return 1f;
            }

            var byWidth = MathF.Log2(screen.Width / ReferenceResolution.X);
            var byHeight = MathF.Log2(screen.Height / ReferenceResolution.Y);
            var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
            return MathF.Pow(2f, byWidth + ((byHeight - byWidth) * match));
        }
    }

    /// <summary>The screen's size in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            var scale = ScaleFactor;
            return new Vector2(Engine.Screen.Width / scale, Engine.Screen.Height / scale);
        }
    }

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The point of the canvas under a screen pixel, in canvas units from the canvas's centre, y up.</summary>
    public Vector2 ScreenToCanvas(Vector2 pixels)
    {
        var world = Engine.View.ScreenToWorld(pixels, 0f);
        return WorldToCanvas(world);
    }

    public Vector2 CanvasToScreen(Vector2 canvas) => Engine.View.WorldToScreen(CanvasToWorld(canvas));

    /// <summary>A world point on the canvas's plane, in canvas units from the canvas's centre.</summary>
    public Vector2 WorldToCanvas(Vector3 world)
    {
        Refresh();
        var local = Transform.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    public Vector3 CanvasToWorld(Vector2 canvas)
    {
        Refresh();
        return Transform.TransformPoint(new Vector3(canvas, 0f));
    }

    /// <summary>Fits the canvas's rectangle and scale to the current screen and camera.</summary>
    public void Refresh()
    {
        if (Transform is not RectTransform rect || rect.Parent is not null)
        {
            return;
        }

        var view = Engine.View;
        var worldPerCanvasUnit = view.PixelsPerUnit > 0f ? ScaleFactor / view.PixelsPerUnit : 1f;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = Size;
        rect.LocalRotation = 0f;
        rect.LocalScale = new Vector3(worldPerCanvasUnit);
        rect.LocalPosition = new Vector3(view.CameraPosition.X, view.CameraPosition.Y, 0f);
    }

    protected override void OnCreate()
    {
        if (Transform is not RectTransform _)
        {
            throw new InvalidOperationException($"The canvas on '{SceneObject.Name}' needs an object made with a RectTransform.");
        }

        Refresh();
    }
}
