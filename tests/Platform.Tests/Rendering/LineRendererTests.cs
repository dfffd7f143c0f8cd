/*
 * Checks how a LineRenderer turns two world points, a width and a colour into a line command in
 * screen pixels. The first test calls ToCommand with a hand-made projection, the next two go
 * through a camera and Engine.Step and read the frame's DrawList, and the last covers the allowed
 * point indices.
 */
using System.Numerics;
using EmojiEras.Platform.Rendering;

namespace EmojiEras.Platform.Tests.Rendering;

public class LineRendererTests
{
    private readonly Engine _engine = new();

    // 100 pixels a unit, world origin at (500, 800), y up in the world and down on screen.
    private static Vector2 ToScreen(Vector3 world) => new(500f + (world.X * 100f), 800f - (world.Y * 100f));

    [Fact]
    public void TheCommandJoinsTheTwoWorldPointsInPixelsWithAConvertedWidth()
    {
        var line = _engine.CreateObject("line").AddComponent<LineRenderer>();
        line.SetPosition(0, new Vector3(-1f, 0f, 10f));
        line.SetPosition(1, new Vector3(2f, 3f, 15f));
        line.Width = 0.08f;
        line.Color = new Color(1f, 0.5f, 0f, 0.8f);

        var command = line.ToCommand(ToScreen, alpha: 0.5f);

        Assert.Equal(DrawKind.Line, command.Kind);
        // From is 500 - 1 * 100 = 400 across and 800 down; To is 500 + 200 = 700 and 800 - 300 =
        // 500. The projection ignores Z.
        Assert.Equal(new Vector2(400f, 800f), command.From);
        Assert.Equal(new Vector2(700f, 500f), command.To);
        Assert.Equal(8f, command.Width, 3);
        // The alpha argument multiplies the colour's own alpha: 0.8 * 0.5 = 0.4.
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.4f), command.Color);
    }

    [Fact]
    public void TheLineReachesTheFrameDrawListThroughTheCamera()
    {
        _engine.CreateCamera();
        var line = _engine.CreateObject("line").AddComponent<LineRenderer>();
        line.SetPosition(0, new Vector3(-1f, 0f, 10f));
        line.SetPosition(1, new Vector3(1f, 2f, 15f));
        line.Width = 0.1f;

        _engine.Step(0.016f);

        var command = Assert.Single(_engine.DrawList.Commands);
        // The expected points imply 192 pixels a unit around a centre of (540, 960): 540 - 192 =
        // 348, and 960 - 2 * 192 = 576. The width follows as 0.1 * 192 = 19.2.
        Assert.Equal((DrawKind.Line, new Vector2(348f, 960f), new Vector2(732f, 576f)), (command.Kind, command.From, command.To));
        Assert.Equal(19.2f, command.Width, 3);
    }

    [Fact]
    public void ADrawnLineFollowsAMovedPointANewWidthAndAResizedWindow()
    {
        _engine.CreateCamera();
        _engine.Screen.Width = 1080;
        _engine.Screen.Height = 1920;
        var line = _engine.CreateObject("line").AddComponent<LineRenderer>();
        line.SetPosition(0, Vector3.Zero);
        line.SetPosition(1, new Vector3(1f, 0f, 0f));
        line.Width = 0.1f;
        _engine.Step(0.016f);
        Assert.Equal(new Vector2(732f, 960f), _engine.DrawList.Commands[0].To);

        // The line has already been drawn once, so a command kept from the earlier frame would
        // fail this and the checks below.
        line.SetPosition(1, new Vector3(2f, 0f, 0f));
        _engine.Step(0.016f);
        Assert.Equal(new Vector2(924f, 960f), _engine.DrawList.Commands[0].To);

        line.Width = 0.2f;
        _engine.Step(0.016f);
        Assert.Equal(38.4f, _engine.DrawList.Commands[0].Width, 3);

        _engine.Screen.Height = 960;
        _engine.Step(0.016f);
        // Halving the height halves the scale to 96 pixels a unit and moves the centre to y = 480,
        // so x is 540 + 2 * 96 = 732.
        Assert.Equal(new Vector2(732f, 480f), _engine.DrawList.Commands[0].To);
    }

    /// <summary>
    /// The two indices lie just outside the valid range of 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void ALineHasExactlyTwoPoints(int index)
    {
        var line = _engine.CreateObject("line").AddComponent<LineRenderer>();

        Assert.Equal(2, line.PositionCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(index, Vector3.Zero));
    }
}
