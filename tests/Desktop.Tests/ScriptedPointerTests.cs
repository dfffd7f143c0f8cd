/*
 * Plays small pointer scripts, given as lines of text, into a PointerState and checks what the
 * game would read from it. A script line holds a frame number, x, y and an action word;
 * ScriptedPointer.Parse turns the lines into a script, and Apply is then called once per frame
 * with rising frame numbers. The tests read the pointer after each Apply, because press, release,
 * wheel and right click show for a single frame while position and Held carry over.
 */
using System.Numerics;
using EmojiEras.Desktop.Input;
using EmojiEras.Platform.Input;

namespace EmojiEras.Desktop.Tests;

public class ScriptedPointerTests
{
    [Fact]
    public void ReplaysADragFrameByFrame()
    {
        // The comment line, the blank line and the trailing "# halfway" must all be skipped
        // without shifting the frames.
        var script = ScriptedPointer.Parse("drag.txt", ["# drag", "2 10 20 down", "", "4 30.5 40 move  # halfway", "6 50 60 up"]);
        var pointer = new PointerState();
        var seen = new List<(Vector2, bool, bool, bool)>();
        var playedOut = new List<bool>();

        for (var frame = 0; frame < 8; frame++)
        {
            script.Apply(pointer, frame);
            seen.Add((pointer.Position, pointer.WentDown, pointer.WentUp, pointer.Held));
            playedOut.Add(script.PlayedOut);
        }

        // Frame 5 has no line of its own, so it keeps frame 4's position and the held button.
        Assert.Equal(
            [
                (Vector2.Zero, false, false, false),
                (Vector2.Zero, false, false, false),
                (new Vector2(10, 20), true, false, true),
                (new Vector2(10, 20), false, false, true),
                (new Vector2(30.5f, 40), false, false, true),
                (new Vector2(30.5f, 40), false, false, true),
                (new Vector2(50, 60), false, true, false),
                (new Vector2(50, 60), false, false, false),
            ],
            seen);
        // PlayedOut turns true in the very frame that plays the last line, here 6, and stays true.
        Assert.Equal([false, false, false, false, false, false, true, true], playedOut);
    }

    [Fact]
    public void APressAndReleaseInOneFrameAreBothSeen()
    {
        var script = ScriptedPointer.Parse("tap.txt", ["3 5 5 down", "3 5 5 up"]);
        var pointer = new PointerState();

        script.Apply(pointer, 3);

        Assert.Equal((true, true, false), (pointer.WentDown, pointer.WentUp, pointer.Held));
    }

    [Fact]
    public void WheelNotchesAndARightClickLastOneFrameAndLeaveTheButtonAlone()
    {
        var script = ScriptedPointer.Parse("wheel.txt", ["1 5 5 down", "2 8 8 wheeldown", "2 8 8 wheeldown", "3 8 8 right", "4 8 8 wheelup"]);
        var pointer = new PointerState();
        var seen = new List<(float Wheel, bool Right, bool Held)>();

        for (var frame = 1; frame <= 5; frame++)
        {
            script.Apply(pointer, frame);
            seen.Add((pointer.Wheel, pointer.SecondaryWentDown, pointer.Held));
        }

        // Two wheeldown lines on frame 2 add up to -2, and the wheel is back at 0 on frame 3.
        Assert.Equal([(0f, false, true), (-2f, false, true), (0f, true, true), (1f, false, true), (0f, false, true)], seen);
    }

    [Fact]
    public void ARepeatedPressOrAStrayReleaseChangesNothing()
    {
        var script = ScriptedPointer.Parse("odd.txt", ["0 1 1 up", "1 1 1 down", "2 1 1 down"]);
        var pointer = new PointerState();
        var seen = new List<(bool, bool, bool)>();

        for (var frame = 0; frame < 3; frame++)
        {
            script.Apply(pointer, frame);
            seen.Add((pointer.WentDown, pointer.WentUp, pointer.Held));
        }

        // The release on frame 0 finds the button up, and the press on frame 2 finds it down, so
        // neither raises an edge.
        Assert.Equal([(false, false, false), (true, false, true), (false, false, true)], seen);
    }

    [Theory]
    [InlineData("1 2 3")]
    [InlineData("1 2 3 press")]
    [InlineData("x 2 3 down")]
    [InlineData("-1 2 3 down")]
    [InlineData("1 NaN 3 move")]
    [InlineData("1 2 1e39 move")]
    [InlineData("1 -Infinity 3 down")]
    public void ABadLineIsNamedWithItsNumber(string line)
    {
        // The good first line puts the bad one at number 2. NaN, an infinity and 1e39, which is
        // beyond float's range, must be refused as coordinates.
        var error = Assert.Throws<FormatException>(() => ScriptedPointer.Parse("bad.txt", ["0 1 1 move", line]));

        Assert.StartsWith("bad.txt:2: ", error.Message);
    }
}
