/*
 * Tests a LineBatch through what the engine draws for it. Each test adds lines between the
 * transforms of placed objects and steps the engine, then reads the segments of the draw command
 * or asks the batch by handle. The camera and the screen size set in the constructor fix how world
 * units become pixels, and the expected numbers all rest on that.
 */
using System.Numerics;
using EmojiEras.Platform.Rendering;

namespace EmojiEras.Platform.Tests.Rendering;

public class LineBatchTests
{
    private readonly Engine _engine = new();

    public LineBatchTests()
    {
        // 192 pixels a unit with the world origin at (540, 960).
        _engine.CreateCamera();
        _engine.Screen.Width = 1080;
        _engine.Screen.Height = 1920;
    }

    private Transform Point(float x, float y)
    {
        var point = _engine.CreateObject("point").Transform;
        point.Position = new Vector3(x, y, 0f);
        return point;
    }

    /// <summary>
    /// Steps a frame first, so that the segments show where the points are now, and insists that
    /// the whole batch comes as a single lines command.
    /// </summary>
    private (Vector2 From, Vector2 To)[] Drawn()
    {
        _engine.Step(0.016f);
        var command = Assert.Single(_engine.DrawList.Commands, c => c.Kind == DrawKind.Lines);
        return [.. command.Segments.ToArray().Select(s => (s.From, s.To))];
    }

    [Fact]
    public void LinesAddedFollowTheirEndsAndARemovedOneLeavesTheOthersAndTheirHandlesAsTheyWere()
    {
        var batch = _engine.CreateObject("lines").AddComponent<LineBatch>();
        var (a, b, c, d) = (Point(0f, 0f), Point(1f, 0f), Point(0f, 1f), Point(-1f, 0f));
        var first = batch.Add(a, b);
        var second = batch.Add(a, c);
        var third = batch.Add(c, d);
        // World y points up and screen y down: (1, 0) lands at 540 + 192 = 732 across, and (0, 1)
        // at 960 - 192 = 768 down.
        Assert.Equal([(new(540f, 960f), new(732f, 960f)), (new(540f, 960f), new(540f, 768f)), (new(540f, 768f), new(348f, 960f))], Drawn());

        b.Position = new Vector3(2f, 0f, 0f);
        batch.Remove(first);
        Assert.Equal(2, batch.Count);
        Assert.Equal((a, c), batch.Ends(second));
        Assert.Equal((c, d), batch.Ends(third));
        // The last line has taken the place of the removed one, so the third is drawn before the
        // second. Handles therefore do not follow the drawing order, which is why Ends is checked
        // for both above.
        Assert.Equal([(new(540f, 768f), new(348f, 960f)), (new(540f, 960f), new(540f, 768f))], Drawn());

        // A freed handle serves the next line; an old handle of a removed line is refused.
        var fourth = batch.Add(d, b);
        Assert.Equal(first, fourth);
        Assert.Equal((d, b), batch.Ends(fourth));
        batch.Remove(fourth);
        // The handle was valid until the line above freed it again; 99 was never given out.
        Assert.Throws<ArgumentOutOfRangeException>(() => batch.Remove(fourth));
        Assert.Throws<ArgumentOutOfRangeException>(() => batch.Ends(99));
    }

    [Fact]
    public void TheBatchIsOneCommandWithTheWidthInPixelsAndNothingWhenEmpty()
    {
        var batch = _engine.CreateObject("lines").AddComponent<LineBatch>();
        batch.Width = 0.1f;
        batch.Color = new Color(1f, 0.5f, 0f, 0.8f);
        _engine.Step(0.016f);
        Assert.Empty(_engine.DrawList.Commands);

        for (var i = 0; i < 50; i++)
        {
            batch.Add(Point(0f, 0f), Point(i, 1f));
        }

        _engine.Step(0.016f);
        var command = Assert.Single(_engine.DrawList.Commands);
        Assert.Equal(50, command.Segments.Length);
        // 0.1 units at 192 pixels a unit.
        Assert.Equal(19.2f, command.Width, 3);
        Assert.All(command.Segments.ToArray(), s => Assert.Equal(batch.Color, s.Color));
    }

    [Fact]
    public void BreathingLinesSwellAndEbbEachOnItsOwnPhaseAndStillOnesKeepTheirAlpha()
    {
        var batch = _engine.CreateObject("lines").AddComponent<LineBatch>();
        batch.Color = Color.White.WithAlpha(0.8f);
        batch.BreathPeriod = 1f;
        batch.BreathLow = 0.5f;
        // A line starts halfway up its breath, and its phase counts from when it was added. With
        // an alpha of 0.8 and a low of 0.5 it moves between 0.4 and 0.8, with 0.6 in the middle.
        var early = batch.Add(Point(0f, 0f), Point(1f, 0f));
        _engine.Step(0.25f);
        var late = batch.Add(Point(0f, 0f), Point(0f, 1f));

        // A quarter of a breath apart: the early line at its top when the late one is halfway up.
        Assert.Equal(0.8f, batch.AlphaOf(early), 3);
        Assert.Equal(0.6f, batch.AlphaOf(late), 3);
        _engine.Step(0.5f);
        // Half a period later the early line has gone from its top to its bottom, while the late
        // one passes the middle again on its way down.
        Assert.Equal(0.4f, batch.AlphaOf(early), 3);
        Assert.Equal(0.6f, batch.AlphaOf(late), 3);

        // A period of zero stops the breathing, and the line shows the full alpha of its colour.
        batch.BreathPeriod = 0f;
        Assert.Equal(0.8f, batch.AlphaOf(late), 3);
    }
}
