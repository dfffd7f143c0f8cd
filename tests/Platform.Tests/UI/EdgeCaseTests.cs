/*
 * Checks rare states of the UI: a screen without size, the loss of every camera, a clone placed
 * inside a laid-out parent, and a UI part on the wrong kind of transform. The tests share no
 * state. Each builds its own scene or engine, brings it into the odd state and then reads the draw
 * commands, ray casts, cameras or errors that come out.
 */
using System.Numerics;
using EmojiEras.Platform.UI;

namespace EmojiEras.Platform.Tests.UI;

public class EdgeCaseTests
{
    [Fact]
    public void AMinimisedWindowDrawsAndRayCastsWithoutErrorsOrNonNumbers()
    {
        var scene = new UIScene(0, 0);
        var panel = scene.Image("panel", Vector2.Zero, new Vector2(100f, 100f));
        // A zero scale on top of the 0 x 0 screen leaves no inverse for mapping a point back into
        // the panel, so a division here would show up as NaN.
        panel.Transform.LocalScale = Vector3.Zero;
        scene.Rect("label", Vector2.Zero, new Vector2(100f, 100f)).SceneObject.AddComponent<Text>().Value = "hi";

        scene.Tap(Vector2.Zero);

        Assert.All(scene.Commands, c => Assert.False(float.IsNaN(c.Center.X) || float.IsNaN(c.Size.X) || float.IsNaN(c.FontSize)));
        Assert.Empty(scene.Engine.RaycastUI(Vector2.Zero));
    }

    [Fact]
    public void TheMainCameraPassesToAnotherLivingCameraAndBackToTheDefaultView()
    {
        var scene = new UIScene(540, 960);
        var second = scene.Engine.CreateCamera("second");
        second.Transform.Position = new Vector3(100f, 0f, -10f);
        Assert.Same(scene.Camera, scene.Engine.MainCamera);

        scene.Camera.SceneObject.Destroy();
        // The frame between destroying and checking means the test only asks that the next camera
        // has taken over by then.
        scene.Frame();
        Assert.Same(second, scene.Engine.MainCamera);

        second.SceneObject.Destroy();
        scene.Frame();
        Assert.Null(scene.Engine.MainCamera);
        // With no camera left, the canvas centre still maps to the middle of the screen: 540 / 2
        // and 960 / 2.
        UIAssert.Near(new Vector2(270f, 480f), scene.Canvas.CanvasToScreen(Vector2.Zero));
    }

    [Fact]
    public void ATemplateClonePlacedAtAWorldPointLandsThereInsideALaidOutParent()
    {
        var scene = new UIScene(540, 960);
        var zone = scene.Rect("zone", new Vector2(100f, 200f), new Vector2(600f, 600f));
        var template = new Template<Image>(scene.Engine, engine =>
        {
            var item = engine.CreateObject<RectTransform>("item");
            ((RectTransform)item.Transform).SizeDelta = new Vector2(130f, 130f);
            return item.AddComponent<Image>();
        });
        var world = scene.Camera.ScreenToWorld(new Vector2(300f, 400f), 10f);

        var clone = template.Clone(zone, world);
        scene.Frame();

        UIAssert.Near(world, clone.Transform.Position);
        // The zone's own offset of (100, 200) must not shift the clone, which is drawn at the
        // pixel the world point came from.
        UIAssert.Near(new Vector2(300f, 400f), scene.Commands.Single().Center);
        // 130 canvas units cover 65 pixels, because this screen shows the canvas at half size.
        UIAssert.Near(new Vector2(65f, 65f), scene.Commands.Single().Size);
    }

    [Fact]
    public void UIPartsOnAPlainTransformAreRefusedWithTheObjectNamed()
    {
        var engine = new Engine(new EngineOptions { RethrowErrors = true });
        var plain = engine.CreateObject("plain");

        var error = Assert.Throws<InvalidOperationException>(() => plain.AddComponent<Image>());

        Assert.Contains("'plain'", error.Message);
    }
}
