/*
 * Feeds the pointer extreme coordinates and checks the position seen after the next engine step,
 * starting from a known good point at (100, 200).
 */
using System.Numerics;

namespace EmojiEras.Platform.Tests.Input;

/// <summary>Whatever the backend hands over, the pointer the frame sees is a finite point on the screen.</summary>
public sealed class PointerDoorTests
{
    /// <summary>
    /// The axes are handled separately. A finite value is clamped to 0..540 or 0..960, so 1e30
    /// becomes 540 and -5 becomes 0; NaN or an infinity keeps that axis's last value, so (300, NaN)
    /// gives (300, 200).
    /// </summary>
    [Theory]
    [InlineData(float.NaN, float.NaN, 100f, 200f)]
    [InlineData(1e30f, -1e30f, 540f, 0f)]
    [InlineData(float.PositiveInfinity, float.NegativeInfinity, 100f, 200f)]
    [InlineData(-5f, 2000f, 0f, 960f)]
    [InlineData(300f, float.NaN, 300f, 200f)]
    public void APointerOffTheScreenIsHeldAtItsEdgeAndOneThatIsNoNumberStaysPut(float x, float y, float seenX, float seenY)
    {
        var engine = new Engine(new EngineOptions());
        engine.Screen.Width = 540;
        engine.Screen.Height = 960;
        engine.Pointer.Move(new Vector2(100f, 200f));
        engine.Step(0.016f);

        engine.Pointer.Move(new Vector2(x, y));
        engine.Step(0.016f);

        Assert.Equal(new Vector2(seenX, seenY), engine.Pointer.Position);
    }
}
