/*
 * Checks the conversions between screen pixels, canvas units and world units at several screen
 * shapes. Pixels start at the top left with Y down, while canvas points start at the centre with Y
 * up, so corners are compared to catch a flipped axis. UIScene builds the camera and the refreshed
 * canvas, except in the last test, which makes a canvas with no camera. A test that changes the
 * scene afterwards must refresh the canvas or run a frame before reading it.
 */
using System.Numerics;
using EmojiEras.Platform.UI;

namespace EmojiEras.Platform.Tests.UI;

public class SpaceConversionTests
{

    /// <summary>
    /// Match 0 keeps the width at 1080, so 1280 × 720 gives a height of 1080 × 720 / 1280 = 607.5.
    /// Match 1 keeps the height at 1920. Match 0.5 takes the geometric mean of the two scales:
    /// √(1280/1080 × 720/1920) = 2/3, hence 1920 × 1080.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 1080f, 1920f)]
    [InlineData(540, 960, 0f, 1080f, 1920f)]
    [InlineData(540, 960, 1f, 1080f, 1920f)]
    [InlineData(1280, 720, 0f, 1080f, 607.5f)]
    [InlineData(1280, 720, 1f, 3413.333f, 1920f)]
    [InlineData(1280, 720, 0.5f, 1920f, 1080f)]
    public void TheCanvasCoversTheScreenInCanvasUnits(int width, int height, float match, float canvasWidth, float canvasHeight)
    {
        var scene = new UIScene(width, height, match);

        UIAssert.Near(new Vector2(canvasWidth, canvasHeight), scene.Canvas.Size);
        UIAssert.Near(new Vector2(canvasWidth, canvasHeight), scene.Root.Rect.Size);
        UIAssert.Near(new Vector2(width, 0f), scene.Canvas.CanvasToScreen(new Vector2(canvasWidth / 2f, canvasHeight / 2f)));
        UIAssert.Near(new Vector2(0f, height), scene.Canvas.CanvasToScreen(new Vector2(-canvasWidth / 2f, -canvasHeight / 2f)));
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void TheScreenMapsToTenWorldUnitsOfHeightOnThePlaneZ0(int width, int height)
    {
        var scene = new UIScene(width, height);
        // Ten world units fill the height, so half the width is 5 times the aspect ratio: about
        // 2.81 at 1080 × 1920 and 8.89 at 1280 × 720.
        var halfWidth = 5f * width / height;

        UIAssert.Near(new Vector3(-halfWidth, 5f, 0f), scene.Camera.ScreenToWorld(Vector2.Zero, 10f));
        UIAssert.Near(new Vector3(halfWidth, -5f, 0f), scene.Camera.ScreenToWorld(new Vector2(width, height), 10f));
        UIAssert.Near(Vector3.Zero, scene.Camera.ScreenToWorld(new Vector3(width / 2f, height / 2f, 10f)));
        UIAssert.Near(new Vector2(width / 4f, height * 0.75f), scene.Camera.WorldToScreen(scene.Camera.ScreenToWorld(new Vector2(width / 4f, height * 0.75f), 10f)));
        // A height of 1920 pixels over ten units gives 192 pixels per unit.
        Assert.Equal(height / 10f, scene.Camera.PixelsPerUnit, 3);
    }

    [Fact]
    public void CanvasPointsLandOnTheSameWorldPointsAsThePixelsUnderThem()
    {
        foreach (var (width, height) in new[] { (1080, 1920), (540, 960), (1280, 720) })
        {
            var scene = new UIScene(width, height, 0.5f);
            // An off-centre pixel with different shares of width and height would expose swapped
            // or mirrored axes.
            var pixel = new Vector2(width * 0.3f, height * 0.8f);

            var canvasPoint = scene.Canvas.ScreenToCanvas(pixel);

            UIAssert.Near(scene.Camera.ScreenToWorld(pixel, 10f), scene.Canvas.CanvasToWorld(canvasPoint));
            UIAssert.Near(pixel, scene.Canvas.CanvasToScreen(canvasPoint));
        }
    }

    [Fact]
    public void AMovedCameraMovesTheWorldUnderTheScreenAndTheCanvasWithIt()
    {
        var scene = new UIScene(540, 960);
        scene.Camera.Transform.Position = new Vector3(3f, -2f, -10f);
        // No frame runs here, so the canvas has to be told to follow the camera.
        scene.Canvas.Refresh();

        UIAssert.Near(new Vector3(3f, -2f, 0f), scene.Camera.ScreenToWorld(new Vector2(270f, 480f), 10f));
        UIAssert.Near(new Vector3(3f, -2f, 0f), scene.Root.Position);
        UIAssert.Near(Vector2.Zero, scene.Canvas.ScreenToCanvas(new Vector2(270f, 480f)));
    }

    [Fact]
    public void AResizedWindowResizesTheCanvasByTheNextDraw()
    {
        var scene = new UIScene(1080, 1920, 1f);
        scene.Engine.Screen.Width = 1280;
        scene.Engine.Screen.Height = 720;

        // Refresh is left out on purpose of the check: the frame itself must pick up the new
        // screen size.
        scene.Frame();

        UIAssert.Near(new Vector2(3413.333f, 1920f), scene.Root.Rect.Size);
    }

    [Fact]
    public void WithoutACameraTheViewIsTheDefaultCameraS()
    {
        var engine = new Engine();
        engine.Screen.Width = 540;
        engine.Screen.Height = 960;
        var canvas = engine.CreateObject<RectTransform>("Canvas").AddComponent<Canvas>();

        Assert.Null(engine.MainCamera);
        UIAssert.Near(new Vector2(270f, 480f), canvas.CanvasToScreen(Vector2.Zero));
        // The canvas is 1080 × 1920 units on a 540 × 960 screen, so (540, 960) is its top right
        // corner, which is pixel (540, 0).
        UIAssert.Near(new Vector2(540f, 0f), canvas.CanvasToScreen(new Vector2(540f, 960f)));
    }
}
