/*
 * Checks the easing curves first as plain functions and then through running tweens. The tween
 * tests drive a Probe from 0 towards 10 with a single Tick, so the value read back is ten times
 * the eased fraction. Comparing both routes shows that a tween does not clamp a curve that leaves
 * the range 0 to 1.
 */
using EmojiEras.Platform.Tweening;

namespace EmojiEras.Platform.Tests.Tweening;

public class EaseFunctionsTests
{
    /// <summary>
    /// The three numbers are the curve at 0.25, 0.5 and 0.8. OutBounce at 0.25, for example, is
    /// 7.5625 × 0.0625 = 0.472656. Results below 0 or above 1 belong to the back and elastic
    /// curves.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.250000f, 0.500000f, 0.800000f)]
    [InlineData(Ease.InQuad, 0.062500f, 0.250000f, 0.640000f)]
    [InlineData(Ease.OutQuad, 0.437500f, 0.750000f, 0.960000f)]
    [InlineData(Ease.InOutQuad, 0.125000f, 0.500000f, 0.920000f)]
    [InlineData(Ease.OutCubic, 0.578125f, 0.875000f, 0.992000f)]
    [InlineData(Ease.InOutSine, 0.146447f, 0.500000f, 0.904508f)]
    [InlineData(Ease.InBack, -0.064137f, -0.087698f, 0.294198f)]
    [InlineData(Ease.OutBack, 0.817410f, 1.087697f, 1.046451f)]
    [InlineData(Ease.InOutBack, -0.099682f, 0.500000f, 1.092556f)]
    [InlineData(Ease.OutElastic, 0.911612f, 1.015625f, 1.001953f)]
    [InlineData(Ease.OutBounce, 0.472656f, 0.765625f, 0.940000f)]
    public void CurvesFollowTheStandardFormulasAndPinBothEnds(Ease ease, float quarter, float half, float late)
    {
        Assert.Equal(quarter, EaseFunctions.Evaluate(ease, 0.25f), 5);
        Assert.Equal(half, EaseFunctions.Evaluate(ease, 0.5f), 5);
        Assert.Equal(late, EaseFunctions.Evaluate(ease, 0.8f), 5);
        // The ends are compared without a tolerance, so a curve that lands on 0.9999999 fails.
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f));
    }

    [Theory]
    [InlineData(Ease.OutBack, 0.5f)]
    [InlineData(Ease.InOutBack, 0.8f)]
    [InlineData(Ease.OutElastic, 0.5f)]
    public void ATweenFollowsItsEasePastTheEndValue(Ease ease, float at)
    {
        var runner = new TweenRunner();
        var probe = new Probe();
        probe.To(runner, 10f, 1f).SetEase(ease);

        runner.Tick(at);

        Assert.Equal(10f * EaseFunctions.Evaluate(ease, at), probe.Value, 4);
        Assert.True(probe.Value > 10f);
    }

    // Expected values worked out by hand from the curves with an overshoot of 1.70158 (2.5949095 in and out).
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 5f)]
    [InlineData(Ease.InBack, 0.5f, -0.876975f)]
    [InlineData(Ease.OutBack, 0.5f, 10.876975f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.996818f)]
    [InlineData(Ease.InOutBack, 0.75f, 10.996818f)]
    public void ATweenSampledMidWayStandsWhereItsCurvePutsIt(Ease ease, float at, float expected)
    {
        var runner = new TweenRunner();
        var probe = new Probe();
        probe.To(runner, 10f, 2f).SetEase(ease);

        // The tween lasts 2 s, so the fraction is turned into seconds: 0.5 ticks 1 s, and InBack
        // gives 10 × -0.0876975.
        runner.Tick(at * 2f);

        Assert.Equal(expected, probe.Value, 3);
    }
}
