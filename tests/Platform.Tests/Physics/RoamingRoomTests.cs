/*
 * Checks that a collider marked as Roams gets its contacts made ahead, so that MadeContacts stays
 * level while it sweeps over a field of still boxes. Both tests take a baseline after the opening
 * steps, move the circle for 399 steps and count its enters to prove that it did meet boxes. The
 * second test moves the boxes to another layer before the sweep.
 */
namespace EmojiEras.Platform.Tests.Physics;

public class RoamingRoomTests
{
    private readonly TriggerScene _scene = new();

    // Back and forth along a row of still boxes, touching two or three at a time and a new set every few steps.
    private static float RoamerX(int step) => Math.Abs((step % 80) - 40) * 0.5f;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARoamerCrossingAStillFieldTakesEveryContactFromTheRoomMadeForItAtTheStart(bool roams)
    {
        var boxes = Enumerable.Range(0, 20).Select(i => _scene.Box($"b{i}", i)).ToList();
        var roamer = _scene.Circle("roamer", 0f, radius: 0.8f);
        roamer.Roams = roams;
        _scene.Step();
        // The baseline is read after the first step, since that is where the room for a roamer is
        // made.
        var made = _scene.Engine.Physics.MadeContacts;
        var heard = 0;

        for (var step = 1; step < 400; step++)
        {
            TriggerScene.MoveTo(roamer, RoamerX(step));
            heard += _scene.StepAndTake().Count(line => line.StartsWith("roamer enter", StringComparison.Ordinal));
        }

        // Without the flag the contacts are made as the highs come, which shows the count can tell.
        Assert.True(heard > 50, $"the roamer met only {heard} boxes");
        // One assertion serves both cases: with the flag the count must not have changed, without
        // it the count must have.
        Assert.Equal(roams, made == _scene.Engine.Physics.MadeContacts);
        // The running tally on a box must agree with a fresh count of its roaming contacts after
        // many enters and exits.
        Assert.All(boxes, box => Assert.Equal(box.Touching.Count(contact => contact.Roaming), box.RoamingTouching));
    }

    [Fact]
    public void BoxesMovedOntoALayerTheRoamerMeetsGetRoomMadeForThemBeforeTheRoamerComes()
    {
        // Layers 1 and 2 do not meet, so at the first step the roamer has no reason to need room
        // for these boxes.
        _scene.Engine.Physics.Layers.SetMeet(1, 2, false);
        var boxes = Enumerable.Range(0, 20).Select(i => _scene.Box($"b{i}", i)).ToList();
        foreach (var box in boxes)
        {
            box.Layer = 1;
        }

        var roamer = _scene.Circle("roamer", -5f, radius: 0.8f);
        roamer.Roams = true;
        roamer.Layer = 2;
        _scene.Step();
        foreach (var box in boxes)
        {
            box.Layer = 0;
        }

        // This step comes before the baseline so that the layer change can be taken in while the
        // roamer is still away at -5.
        _scene.Step();
        var made = _scene.Engine.Physics.MadeContacts;
        var heard = 0;
        for (var step = 1; step < 400; step++)
        {
            TriggerScene.MoveTo(roamer, RoamerX(step));
            heard += _scene.StepAndTake().Count(line => line.StartsWith("roamer enter", StringComparison.Ordinal));
        }

        // Without enough meetings an unchanged count would prove nothing.
        Assert.True(heard > 50, $"the roamer met only {heard} boxes");
        Assert.Equal(made, _scene.Engine.Physics.MadeContacts);
    }
}
