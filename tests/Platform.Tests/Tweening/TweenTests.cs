/*
 * Checks a single tween's life in the runner: start, delay, easing, loops, completion and killing,
 * and how several tweens share one tick. Tests create tweens through Probe or the runner, and
 * nothing moves until Tick is called. The start value is read when a tween first runs, not when it
 * is made, which explains why some tests change the value in between. Probe.Log records callbacks,
 * so order and repeats can be checked.
 */
using EmojiEras.Platform.Tweening;

namespace EmojiEras.Platform.Tests.Tweening;

public class TweenTests
{
    private readonly TweenRunner _runner = new();
    private readonly Probe _probe = new();

    [Fact]
    public void ATweenStartsOnTheNextTickAndReadsItsStartValueThen()
    {
        var tween = _probe.To(_runner, 10f, 1f).SetEase(Ease.Linear);
        // Set after the tween is made but before it runs, so the start is 6 and a quarter of the
        // way to 10 is 7. A start read at creation would give 2.5.
        _probe.Value = 6f;

        _runner.Tick(0.25f);

        Assert.Equal(7f, _probe.Value, 5);
        Assert.Equal(0.25f, tween.Elapsed, 5);
        Assert.Equal(1f, tween.Duration);
    }

    [Fact]
    public void WithoutAnEaseATweenEasesOutQuadratically()
    {
        _probe.To(_runner, 10f, 1f);

        _runner.Tick(0.5f);

        Assert.Equal(7.5f, _probe.Value, 5);
    }

    [Fact]
    public void ADelayHoldsTheValueThenReadsTheStartAndCarriesTheSpareTime()
    {
        var tween = _probe.To(_runner, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);

        _runner.Tick(0.4f);
        Assert.Equal(0f, _probe.Value);
        Assert.Equal(0f, tween.Elapsed);

        _probe.Value = 2f;
        // The delay has 0.1 s left, so 0.25 s carries over into the tween: 2 + 0.25 × 8 = 4.
        // Elapsed leaves the delay out.
        _runner.Tick(0.35f);

        Assert.Equal(4f, _probe.Value, 4);
        Assert.Equal(0.25f, tween.Elapsed, 4);
    }

    [Fact]
    public void ATweenOfNoLengthAppliesItsEndOnTheFirstTickAndCompletes()
    {
        var tween = _probe.To(_runner, 10f, 0f).OnComplete(_probe.Note("done"));
        // Even a tween of no length waits for a tick before it touches the value.
        Assert.Equal(0f, _probe.Value);

        _runner.Tick(0.016f);
        _runner.Tick(0.016f);

        Assert.Equal(10f, _probe.Value);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        Assert.Equal(["done"], _probe.Log);
    }

    [Fact]
    public void TheCompletionCallbackRunsOnceAfterTheEndValueIsApplied()
    {
        var seen = new List<float>();
        // OutElastic swings past the end, so seeing exactly 10 shows the final value is set before
        // the callback. The ticks run on to 2.4 s to catch a second call.
        _probe.To(_runner, 10f, 1f).SetEase(Ease.OutElastic).OnComplete(() => seen.Add(_probe.Value));

        for (var i = 0; i < 8; i++)
        {
            _runner.Tick(0.3f);
        }

        Assert.Equal([10f], seen);
    }

    /// <summary>
    /// At 1.5 s the second play is halfway: Restart gives 5 again, while Incremental starts from 10
    /// and gives 15. Yoyo at 1.25 s is a quarter of the way back, at 7.5, and ends where it began.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1.5f, 5f, 10f)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f, 0f)]
    [InlineData(LoopType.Incremental, 1.5f, 15f, 20f)]
    public void TwoLoopsPlayInEachMode(LoopType type, float at, float midway, float end)
    {
        var tween = _probe.To(_runner, 10f, 1f).SetEase(Ease.Linear).SetLoops(2, type).OnComplete(_probe.Note("done"));

        _runner.Tick(at);
        Assert.Equal(midway, _probe.Value, 4);
        Assert.Empty(_probe.Log);

        _runner.Tick(2f - at);
        Assert.Equal(end, _probe.Value, 4);
        Assert.True(tween.IsComplete);
        Assert.Equal(["done"], _probe.Log);
    }

    [Fact]
    public void AnEndlessTweenNeverCompletes()
    {
        var tween = _probe.To(_runner, 10f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnComplete(_probe.Note("done"));

        // The ticks add up to 10.25 s, or 20.5 plays of 0.5 s. Twenty full plays end back at 0, so
        // the tween is halfway up again at 5.
        for (var i = 0; i < 41; i++)
        {
            _runner.Tick(0.25f);
        }

        Assert.Equal(5f, _probe.Value, 4);
        Assert.True(tween.IsActive);
        Assert.Empty(_probe.Log);
    }

    [Fact]
    public void KillStopsWhereTheTweenIsWithoutCompleting()
    {
        var tween = _probe.To(_runner, 10f, 1f).SetEase(Ease.Linear).OnComplete(_probe.Note("done"));
        _runner.Tick(0.5f);

        tween.Kill();
        _runner.Tick(1f);

        Assert.Equal(5f, _probe.Value, 4);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.Empty(_probe.Log);
    }

    [Fact]
    public void KillWithCompletionJumpsToTheEndEvenBeforeTheDelayIsOver()
    {
        var tween = _probe.To(_runner, 10f, 1f).SetDelay(5f).SetLoops(3, LoopType.Incremental).OnComplete(_probe.Note("done"));
        _probe.Value = 1f;

        // The start is read at the kill: from 1 to 10 is a step of 9, and three incremental loops
        // give 1 + 3 × 9 = 28. The second kill must not fire the callback again.
        tween.Kill(complete: true);
        tween.Kill(complete: true);
        _runner.Tick(1f);

        Assert.Equal(28f, _probe.Value, 4);
        Assert.True(tween.IsComplete);
        Assert.Equal(["done"], _probe.Log);
    }

    [Fact]
    public void SnappingRoundsToWholeUnits()
    {
        var vector = System.Numerics.Vector3.Zero;
        _runner.To(() => vector, v => vector = v, new System.Numerics.Vector3(10f, 3f, 0f), 1f).SetEase(Ease.Linear).SetSnapping(true);

        // The unrounded values are 3.4 and 1.02, and each axis is rounded by itself.
        _runner.Tick(0.34f);

        Assert.Equal(new System.Numerics.Vector3(3f, 1f, 0f), vector);
    }

    [Fact]
    public void ColoursTweenPerChannel()
    {
        var colour = new Color(0f, 0f, 0f, 1f);
        _runner.To(() => colour, c => colour = c, new Color(1f, 0.5f, 0f, 0f), 1f).SetEase(Ease.Linear);

        _runner.Tick(0.5f);

        Assert.Equal(new Color(0.5f, 0.25f, 0f, 0.5f), colour);
    }

    [Fact]
    public void TwoTweensOnOnePropertyBothRunTheLaterAppliedLast()
    {
        // Tweens run in the order they were made. The second goes from 5 to 20 over 2 s, so it
        // stands at 5 + 0.25 × 15 = 8.75 after 0.5 s and at 12.5 after 1 s, overwriting what the
        // first set.
        var first = _probe.To(_runner, 10f, 1f).SetEase(Ease.Linear).OnComplete(_probe.Note("first"));
        var second = _probe.To(_runner, 20f, 2f).SetEase(Ease.Linear).OnComplete(_probe.Note("second"));

        // The second starts from what the first has just set in the same tick: 5.
        _runner.Tick(0.5f);
        Assert.Equal(8.75f, _probe.Value, 4);

        _runner.Tick(0.5f);
        Assert.True(first.IsComplete);
        Assert.Equal(12.5f, _probe.Value, 4);

        _runner.Tick(1f);
        Assert.True(second.IsComplete);
        Assert.Equal(20f, _probe.Value);
        Assert.Equal(["first", "second"], _probe.Log);
    }

    [Fact]
    public void ATweenMadeInACallbackStartsOnTheNextTick()
    {
        var other = new Probe();
        _probe.To(_runner, 1f, 0.5f).OnComplete(() => other.To(_runner, 10f, 1f).SetEase(Ease.Linear));

        _runner.Tick(0.5f);
        // The new tween gets no share of the tick that created it.
        Assert.Equal(0f, other.Value);

        _runner.Tick(0.5f);
        Assert.Equal(5f, other.Value, 4);
    }

    [Fact]
    public void ACallbackMayKillATweenThatHasNotRunYetThisTick()
    {
        var other = new Probe();
        Tween? victim = null;
        // The victim was made later, so its turn in this tick comes after the callback; the kill
        // must stop it before it writes anything.
        _probe.To(_runner, 1f, 0.5f).OnComplete(() => victim!.Kill());
        victim = other.To(_runner, 10f, 1f).SetEase(Ease.Linear).OnComplete(other.Note("done"));

        _runner.Tick(0.5f);
        _runner.Tick(1f);

        Assert.Equal(0f, other.Value);
        Assert.False(victim.IsActive);
        Assert.Empty(other.Log);
    }

    [Fact]
    public void AThrowingCallbackReachesTheCallerAfterTheOtherTweensRan()
    {
        var other = new Probe();
        _probe.To(_runner, 1f, 0.5f).OnComplete(() => throw new InvalidOperationException("boom"));
        other.To(_runner, 10f, 2f).SetEase(Ease.Linear);

        // The exception is held back until the other tweens have run, then thrown as itself. The
        // next tick does not throw again, since the failed tween is finished.
        var error = Assert.Throws<InvalidOperationException>(() => _runner.Tick(0.5f));
        Assert.Equal("boom", error.Message);
        Assert.Equal(2.5f, other.Value, 4);

        _runner.Tick(0.5f);
        Assert.Equal(5f, other.Value, 4);
    }

    [Fact]
    public void SeveralThrowingCallbacksInOneTickAllReachTheCaller()
    {
        _probe.To(_runner, 1f, 0f).OnComplete(() => throw new InvalidOperationException("one"));
        _probe.To(_runner, 1f, 0f).OnComplete(() => throw new InvalidOperationException("two"));

        // One failure keeps its own type, but several are wrapped together in the order they
        // happened.
        var error = Assert.Throws<AggregateException>(() => _runner.Tick(0.1f));

        Assert.Equal(["one", "two"], error.InnerExceptions.Select(e => e.Message));
    }

    /// <summary>
    /// Zero and numbers below -1 are refused; -1 is the value for endless looping.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void LoopsCountPlays(int loops)
    {
        var tween = _probe.To(_runner, 1f, 1f);

        Assert.Throws<ArgumentOutOfRangeException>(() => tween.SetLoops(loops));
    }
}
