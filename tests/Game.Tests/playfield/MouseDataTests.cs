/*
 * Checks how the mouse component turns pointer input into a world position and into press and
 * release events.
 */
using System.Numerics;
using EmojiEras.Platform;
using Items;

namespace EmojiEras.Game.Tests.Playfield;

public class MouseDataTests : StaticsReset
{
    [Fact]
    public void ThePointerMapsToThePlaneOfTheItemsAndPressComesBeforeRelease()
    {
        var engine = new Engine(new EngineOptions { RethrowErrors = true });
        var mouse = engine.CreateObject("Mouse").AddComponent<MouseData>();
        mouse._camera = engine.CreateCamera();
        var log = new List<string>();
        EventBus.OnMouseUp += () => log.Add("up");
        EventBus.OnMouseDown += () => log.Add("down");

        // The world is 192 pixels to a unit around the centre (540, 960), with Y flipped, so this
        // point is (1, 2). Press and release fall in one frame, and the release handler was added
        // first, so the log's order comes from the raising.
        engine.Pointer.Set(new Vector2(540f + 192f, 960f - 384f), wentDown: true, wentUp: true, held: false);
        engine.Step(0f);
        // A second frame with an unmoved pointer must add nothing to the log.
        engine.Pointer.Move(engine.Pointer.Position);
        engine.Step(0f);

        Assert.Same(mouse, MouseData.Instanse);
        Assert.Equal(["down", "up"], log);
        Assert.Equal(new Vector3(1f, 2f, 0f), mouse.GetMouseWorldPosition());
    }
}
