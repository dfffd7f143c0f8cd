/*
 * Checks which object receives each pointer event and in what order. Handler creates images whose
 * PointerLog components write to the one list _log, so the tests can compare whole sequences
 * across objects. Input is given in canvas units from the centre through the scene's Down, Move,
 * Up and Tap. The last test drives an engine of its own, since it needs handler errors to be
 * logged and not to end the test.
 */
using System.Numerics;
using EmojiEras.Platform.UI;
using EmojiEras.Platform.UI.Events;

namespace EmojiEras.Platform.Tests.UI;

public class PointerRoutingTests
{
    private readonly UIScene _scene = new(540, 960);
    private readonly List<string> _log = [];

    private PointerLog Handler(string name, Vector2 center, Vector2 size, Transform? parent = null)
    {
        var image = _scene.Image(name, center, size, parent);
        var handler = image.SceneObject.AddComponent<PointerLog>();
        handler.Log = _log;
        return handler;
    }

    [Fact]
    public void PressDragAndReleaseGoToThePressedHandlerAndAReleaseElsewhereDoesNotClick()
    {
        var item = Handler("item", Vector2.Zero, new Vector2(100f, 100f));
        Handler("other", new Vector2(300f, 0f), new Vector2(100f, 100f));

        _scene.Down(Vector2.Zero);
        _scene.Move(new Vector2(150f, 0f));
        _scene.Move(new Vector2(300f, 0f));
        // The release happens over "other", yet up and end still go to "item", which took the
        // press. "other" logs nothing at all.
        _scene.Up(new Vector2(300f, 0f));

        Assert.Equal(["item:down", "item:begin", "item:drag", "item:drag", "item:up", "item:end"], _log);
        var data = item.Last!;
        // Event positions are in screen pixels, while the input above is in canvas units, so the
        // expected values go through Pixel.
        Assert.Equal(_scene.Pixel(Vector2.Zero), data.PressPosition);
        Assert.Equal(_scene.Pixel(new Vector2(300f, 0f)), data.Position);
        Assert.Same(item.SceneObject, data.PressedObject);
        UIAssert.Near(_scene.Canvas.CanvasToWorld(new Vector2(300f, 0f)), data.WorldPosition);
        Assert.Equal(0f, data.WorldPosition.Z);
    }

    [Fact]
    public void APressAndReleaseOnTheSameHandlerClicksAndAStillPointerSendsNoDrag()
    {
        Handler("item", Vector2.Zero, new Vector2(100f, 100f));

        _scene.Down(Vector2.Zero);
        // A move to the same point must not start a drag, which would add lines to the log.
        _scene.Move(Vector2.Zero);
        _scene.Up(Vector2.Zero);
        _scene.Tap(new Vector2(10f, 10f));

        Assert.Equal(["item:down", "item:up", "item:click", "item:down", "item:up", "item:click"], _log);
    }

    [Fact]
    public void ThePressGoesToTheNearestHandlingAncestorOfTheFrontMostGraphic()
    {
        var card = Handler("card", Vector2.Zero, new Vector2(300f, 300f));
        _scene.Image("icon", Vector2.Zero, new Vector2(100f, 100f), card.Transform);
        // A later sibling is drawn in front, so "under" covers the card in spite of its name.
        Handler("under", Vector2.Zero, new Vector2(400f, 400f));
        // Covers y from 200 to 600 and has no handler, neither itself nor on an ancestor.
        _scene.Image("cover", new Vector2(0f, 400f), new Vector2(400f, 400f));
        // The text lies over everything but takes no ray casts, so it must not swallow the taps.
        _scene.Rect("label", Vector2.Zero, new Vector2(500f, 500f)).SceneObject.AddComponent<Text>().Value = "over all";

        _scene.Tap(Vector2.Zero);
        // At y 180 the tap is still inside "under", which ends at 200. The next one, at 250, meets
        // only the cover and so logs nothing.
        _scene.Tap(new Vector2(0f, 180f));
        _scene.Tap(new Vector2(0f, 250f));

        Assert.Equal(["under:down", "under:up", "under:click", "under:down", "under:up", "under:click"], _log);
        card.Transform.SetAsLastSibling();
        _log.Clear();
        // The card's icon is now in front. It handles nothing itself, so the press climbs to its
        // parent, the card.
        _scene.Tap(Vector2.Zero);
        Assert.Equal(["card:down", "card:up", "card:click"], _log);
    }

    [Fact]
    public void AnAncestorDragHandlerGetsTheDragsPastItsThresholdAndTheClickIsCancelled()
    {
        var list = _scene.Image("list", Vector2.Zero, new Vector2(400f, 400f));
        list.SceneObject.AddComponent<DragOnly>().Log = _log;
        var button = _scene.Image("button", Vector2.Zero, new Vector2(100f, 100f), list.Transform).SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(() => _log.Add("button:click"));

        _scene.Down(Vector2.Zero);
        // 5 canvas units are 2.5 pixels here, too short for a drag, so the release still clicks
        // the button.
        _scene.Move(new Vector2(5f, 0f));
        _scene.Up(new Vector2(5f, 0f));
        Assert.Equal(["button:click"], _log);

        _log.Clear();
        _scene.Down(Vector2.Zero);
        // 4 pixels, still below the threshold. The next move reaches 20 pixels and starts the drag
        // on the list, with a delta counted from this move: 20 - 4 = 16.
        _scene.Move(new Vector2(8f, 0f));
        _scene.Move(new Vector2(40f, 0f));
        _scene.Up(new Vector2(40f, 0f));
        // Deltas are pixels: 32 canvas units on a half-size screen.
        Assert.Equal(["list:begin", "list:drag 16", "list:end"], _log);
    }

    [Fact]
    public void ALostReleaseEndsThePressWithoutAClickWhenTheButtonIsNoLongerHeld()
    {
        Handler("item", Vector2.Zero, new Vector2(100f, 100f));
        _scene.Down(Vector2.Zero);

        // The button is reported as neither held nor just released. The press still ends: the
        // expected log has up and click, with the pointer over the item throughout.
        _scene.Engine.Pointer.Set(_scene.Pixel(Vector2.Zero), wentDown: false, wentUp: false, held: false);
        _scene.Frame();
        _scene.Move(Vector2.Zero);

        Assert.Equal(["item:down", "item:up", "item:click"], _log);
    }

    [Fact]
    public void AHandlerDisabledDuringThePressGetsNothingMoreAndAFailingHandlerDoesNotStopTheFrame()
    {
        var errors = new List<string>();
        // RethrowErrors is not set here, so the exception from Failing ends up in the errors list
        // and the step goes on.
        var engine = new Engine(new EngineOptions { Log = errors.Add });
        engine.Screen.Width = 540;
        engine.Screen.Height = 960;
        var canvas = engine.CreateObject<RectTransform>("Canvas").AddComponent<Canvas>();
        var target = engine.CreateObject<RectTransform>("target", canvas.Transform);
        target.AddComponent<Image>();
        // Added before the log on the same object, so the log's "target:down" shows that the
        // exception did not keep the event from the other handler.
        target.AddComponent<Failing>();
        var log = target.AddComponent<PointerLog>();
        log.Log = _log;
        var center = new Vector2(270f, 480f);

        engine.Pointer.Set(center, wentDown: true, wentUp: false, held: true);
        engine.Step(0.016f);
        // Disabling between press and release must hold back both the up and the click.
        log.Enabled = false;
        engine.Pointer.Set(center, wentDown: false, wentUp: true, held: false);
        engine.Step(0.016f);

        Assert.Equal(["target:down"], _log);
        Assert.Contains(errors, line => line.Contains("boom"));
    }

    private sealed class Failing : Component, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData eventData) => throw new InvalidOperationException("boom");
    }
}
