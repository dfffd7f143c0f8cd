/*
 * Follows one drifting mote for 1200 frames and compares its position with a closed curve formula
 * computed from the engine clock. The mote's own K, A and B feed the formula, so the random values
 * may differ by seed while the path stays checkable.
 */
using System.Numerics;

namespace EmojiEras.Game.Tests.Playfield.Lines;

public class FlyingParticleTests : StaticsReset
{
    private const float R = 0.3f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void AMoteLoopsOnTheCurveFromTheClockAndNeverStraysFurtherThanRTimesK(int seed)
    {
        var scene = new LinesScene();
        scene.Engine.Random.Reseed(seed);
        // Moves the clock off zero first, so that a mote counting time from its own birth would
        // miss the expected curve.
        scene.Field.Run(2f);
        var place = new Vector2(0.4f, 2f);
        var mote = scene.Mote(place);
        var furthest = 0f;

        for (var frame = 0; frame < 1200; frame++)
        {
            scene.Step();

            // Start took the clock of the first frame and every update adds one frame more.
            var t = scene.Engine.Time.Time + LinesScene.Frame;
            var m = mote.K - 1f;
            var expected = new Vector3(
                place.X + (mote.A * ((R * m * MathF.Cos(t)) + (R * MathF.Cos(m * t)))),
                place.Y + (mote.B * ((R * m * MathF.Sin(t)) + (R * MathF.Sin(m * t)))),
                0f);
            Assert.True(Vector3.Distance(expected, mote.Transform.Position) < 1e-3f, $"frame {frame}: {mote.Transform.Position} against {expected}");
            furthest = MathF.Max(furthest, Vector2.Distance(place, new Vector2(mote.Transform.Position.X, mote.Transform.Position.Y)));
        }

        Assert.InRange(mote.K, 1.1f, 1.9f);
        Assert.Contains(mote.A, new[] { 1f, -1f });
        Assert.Contains(mote.B, new[] { 1f, -1f });
        Assert.True(Vector2.Distance(place, new Vector2(mote.StartPosition.X, mote.StartPosition.Y)) < 1e-4f);
        // The two circles have radii R × (K − 1) and R, so their sum R × K bounds the distance:
        // with K = 1.5 that is 0.3 × 1.5 = 0.45. The lower bound proves the mote really moved.
        Assert.InRange(furthest, 0.5f * R, (R * mote.K) + 1e-4f);
    }
}
