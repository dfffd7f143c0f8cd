using System.Numerics;
using EmojiEras.Platform.Rendering;
using EmojiEras.Platform.UI;

namespace EmojiEras.Platform.Tests.UI;

/// <summary>An engine with a camera and a canvas on a screen of the given size, and helpers to hang UI under it.</summary>
internal sealed class UIScene
{
    public UIScene(int width = 1080, int height = 1920, float match = 0f)
    {
        Engine = new Engine(new EngineOptions { RethrowErrors = true });
        Engine.Screen.Width = width;
        Engine.Screen.Height = height;
        Camera = Engine.CreateCamera();
        var root = Engine.CreateObject<RectTransform>("Canvas");
        Canvas = root.AddComponent<Canvas>();
        Canvas.MatchWidthOrHeight = match;
        Canvas.Refresh();
    }

    public Engine Engine { get; }

    public Camera Camera { get; }

    public Canvas Canvas { get; }

    public RectTransform Root => Canvas.RectTransform;

    public IReadOnlyList<DrawCommand> Commands => Engine.DrawList.Commands;

    /// <summary>A rectangle of the given size centred at a canvas point (canvas units from the centre, y up).</summary>
    public RectTransform Rect(string name, Vector2 center, Vector2 size, Transform? parent = null)
    {
        var rect = (RectTransform)Engine.CreateObject<RectTransform>(name, parent ?? Root).Transform;
        rect.SizeDelta = size;
        rect.AnchoredPosition = center;
        return rect;
    }

    public Image Image(string name, Vector2 center, Vector2 size, Transform? parent = null) =>
        Rect(name, center, size, parent).SceneObject.AddComponent<Image>();

    /// <summary>The screen pixel of a canvas point.</summary>
    public Vector2 Pixel(Vector2 canvas) => Canvas.CanvasToScreen(canvas);

    public void Frame() => Engine.Step(1f / 60f);

    public void Down(Vector2 canvas) => PointerFrame(canvas, wentDown: true, wentUp: false, held: true);

    public void Move(Vector2 canvas) => PointerFrame(canvas, wentDown: false, wentUp: false, held: true);

    public void Up(Vector2 canvas) => PointerFrame(canvas, wentDown: false, wentUp: true, held: false);

    /// <summary>A press and release within one frame.</summary>
    public void Tap(Vector2 canvas) => PointerFrame(canvas, wentDown: true, wentUp: true, held: false);

    private void PointerFrame(Vector2 canvas, bool wentDown, bool wentUp, bool held)
    {
        Engine.Pointer.Set(Pixel(canvas), wentDown, wentUp, held);
        Frame();
    }

    public DrawCommand CommandOf(string text) => Commands.Single(c => c.Text == text);
}
