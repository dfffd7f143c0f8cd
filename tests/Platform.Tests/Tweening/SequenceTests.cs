/*
 * Checks how a sequence places child tweens, gaps and callbacks on one timeline and plays them as
 * a unit. Each test builds children with the shared runner, hands them to a sequence, then
 * advances only the runner and compares the three probes with positions worked out by hand. Once
 * added, a child is driven by its sequence and no longer by the runner. Loops, delay, easing and
 * killing then act on the timeline as a whole.
 */
using EmojiEras.Platform.Tweening;

namespace EmojiEras.Platform.Tests.Tweening;

public class SequenceTests
{
    private readonly TweenRunner _runner = new();
    private readonly Probe _a = new();
    private readonly Probe _b = new();
    private readonly Probe _c = new();

    [Fact]
    public void AppendJoinInsertIntervalAndCallbackLayOutOneTimeline()
    {
        var log = _a.Log;
        // Append starts at the current end and Join at the start of the tween appended before it.
        // So _a runs 0 to 1 s, _b 0 to 2 s and _c 2 to 3 s. The inserted tween starts at 0.5 s
        // plus its delay of 1 s and runs 1.5 to 2 s. The interval stretches the end to 4 s, where
        // the callback sits.
        var sequence = _runner.Sequence()
            .Append(_a.To(_runner, 10f, 1f))
            .Join(_b.To(_runner, 10f, 2f))
            .Append(_c.To(_runner, 10f, 1f).OnComplete(_a.Note("c")))
            .Insert(0.5f, _a.To(_runner, 0f, 0.5f).SetDelay(1f))
            .AppendInterval(1f)
            .AppendCallback(_a.Note("callback"))
            .SetEase(Ease.Linear)
            .OnComplete(_a.Note("sequence"));
        Assert.Equal(4f, sequence.Duration);

        _runner.Tick(0.5f);
        Assert.Equal((5f, 2.5f, 0f), (_a.Value, _b.Value, _c.Value));

        _runner.Tick(0.5f);
        Assert.Equal((10f, 5f, 0f), (_a.Value, _b.Value, _c.Value));

        // The inserted tween has waited out its own delay and brings _a back down; _c waits for _b.
        _runner.Tick(0.75f);
        Assert.Equal((5f, 8.75f, 0f), (_a.Value, _b.Value, _c.Value));

        _runner.Tick(1.25f);
        Assert.Equal((0f, 10f, 10f), (_a.Value, _b.Value, _c.Value));
        Assert.Equal(["c"], log);

        _runner.Tick(1f);
        Assert.Equal(["c", "callback", "sequence"], log);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void TheSequenceEaseShapesTheWholeTimelineAndChildrenKeepTheirOwn()
    {
        // The first two children set no ease and move linearly inside the sequence, unlike a lone
        // tween, which eases out by default. Only _c applies InQuad a second time, on top of the
        // sequence's own.
        _runner.Sequence()
            .Append(_a.To(_runner, 10f, 1f))
            .Append(_b.To(_runner, 10f, 1f))
            .Join(_c.To(_runner, 10f, 1f).SetEase(Ease.InQuad))
            .SetEase(Ease.InQuad);

        // Half the time is a quarter of the timeline under InQuad: half of the first child.
        _runner.Tick(1f);
        Assert.Equal((5f, 0f, 0f), (_a.Value, _b.Value, _c.Value));

        // Three quarters of the time is 0.5625 of the timeline: 1.125 s, an eighth into the last two.
        _runner.Tick(0.5f);
        Assert.Equal(1.25f, _b.Value, 4);
        Assert.Equal(0.15625f, _c.Value, 4);
    }

    [Fact]
    public void ARestartingSequenceRewindsItsChildrenAndCallsBackEveryLoop()
    {
        // The tutorial hand's shape: grow, move, shrink back, over and over.
        _a.Value = 1f;
        var sequence = _runner.Sequence()
            .Append(_a.To(_runner, 2f, 1f))
            .Append(_b.To(_runner, 10f, 1f))
            .Append(_a.To(_runner, 1f, 1f))
            .AppendCallback(_a.Note("loop"))
            .SetEase(Ease.Linear)
            .SetLoops(-1);

        // At 2.5 s the third child is halfway from 2 back to 1.
        _runner.Tick(2.5f);
        Assert.Equal((1.5f, 10f), (_a.Value, _b.Value));

        // This frame crosses the loop's end: the callback fires and the move starts over from its start.
        _runner.Tick(1f);
        Assert.Equal((1.5f, 0f), (_a.Value, _b.Value));
        Assert.Equal(["loop"], _a.Log);

        // Each 3 s tick is exactly one loop, so the position stays 0.5 s into the timeline and the
        // callback fires once per tick.
        _runner.Tick(3f);
        _runner.Tick(3f);
        Assert.Equal((1.5f, 0f), (_a.Value, _b.Value));
        Assert.Equal(3, _a.Log.Count);
        Assert.True(sequence.IsActive);
    }

    [Fact]
    public void AYoyoSequencePlaysItsTimelineBack()
    {
        var sequence = _runner.Sequence()
            .Append(_a.To(_runner, 10f, 1f))
            .Append(_b.To(_runner, 10f, 1f))
            .SetEase(Ease.Linear)
            .SetLoops(2, LoopType.Yoyo)
            .OnComplete(_a.Note("done"));

        // The timeline lasts 2 s, so 2.5 s is 0.5 s into the way back, at position 1.5 s: _a is
        // still at its end and _b is halfway.
        _runner.Tick(2.5f);
        Assert.Equal((10f, 5f), (_a.Value, _b.Value));

        _runner.Tick(1f);
        Assert.Equal((5f, 0f), (_a.Value, _b.Value));

        _runner.Tick(0.5f);
        Assert.Equal((0f, 0f), (_a.Value, _b.Value));
        Assert.True(sequence.IsComplete);
        Assert.Equal(["done"], _a.Log);
    }

    [Fact]
    public void ADelayedSequenceWaitsAndItsChildrenDoNotRunOnTheirOwn()
    {
        // The sequence's delay and the child's offset add up, so the child runs from 2 to 3 s.
        // Left to the runner, it would already have finished at 1.5 s.
        _runner.Sequence()
            .Insert(1f, _a.To(_runner, 10f, 1f))
            .SetEase(Ease.Linear)
            .SetDelay(1f);

        _runner.Tick(1.5f);
        Assert.Equal(0f, _a.Value);

        _runner.Tick(1f);
        Assert.Equal(5f, _a.Value, 4);
    }

    [Fact]
    public void KillingASequenceStopsItOrFinishesEveryChild()
    {
        var stopped = _runner.Sequence().Append(_a.To(_runner, 10f, 1f)).SetEase(Ease.Linear);
        var finished = _runner.Sequence()
            .Append(_b.To(_runner, 10f, 1f))
            .Append(_c.To(_runner, 10f, 1f).OnComplete(_c.Note("child")))
            .OnComplete(_c.Note("sequence"));
        _runner.Tick(0.5f);

        stopped.Kill();
        // Completing also finishes _c, which has not started yet, and fires the child's callback
        // before the sequence's own.
        finished.Kill(complete: true);
        _runner.Tick(1f);

        Assert.Equal(5f, _a.Value, 4);
        Assert.Equal((10f, 10f), (_b.Value, _c.Value));
        Assert.Equal(["child", "sequence"], _c.Log);
    }

    [Fact]
    public void ACallbackMayKillItsOwnSequence()
    {
        // Declared as null first because the lambda captures the variable before it is assigned;
        // the callback fires only during Tick, when it is set.
        Sequence? sequence = null;
        sequence = _runner.Sequence()
            .AppendCallback(() => sequence!.Kill())
            .Append(_a.To(_runner, 10f, 1f))
            .OnComplete(_a.Note("done"));

        // Two seconds would cover the whole timeline, so _a staying at 0 shows that the kill stops
        // the rest of the same tick.
        _runner.Tick(2f);

        Assert.Equal(0f, _a.Value);
        Assert.False(sequence.IsActive);
        Assert.Empty(_a.Log);
    }

    [Fact]
    public void ASequenceRefusesWhatItCannotPlay()
    {
        var started = _a.To(_runner, 1f, 1f);
        _runner.Tick(0.1f);
        var sequence = _runner.Sequence();

        Assert.Throws<InvalidOperationException>(() => sequence.Append(started));
        Assert.Throws<ArgumentException>(() => sequence.Append(_b.To(_runner, 1f, 1f).SetLoops(-1)));
        Assert.Throws<NotSupportedException>(() => sequence.SetLoops(2, LoopType.Incremental));

        // The refusals above leave the sequence usable. Once added, a child can neither join
        // another sequence nor have its delay changed.
        var child = _c.To(_runner, 1f, 1f);
        sequence.Append(child);
        Assert.Throws<InvalidOperationException>(() => _runner.Sequence().Append(child));
        Assert.Throws<InvalidOperationException>(() => child.SetDelay(1f));
    }
}
