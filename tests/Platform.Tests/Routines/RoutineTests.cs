/*
 * Checks when routines, delayed calls and awaited tasks resume, and what ends them. Each test
 * starts work on a Host component and moves time on with Engine.Step, mostly through Frames at 0.1
 * s a frame, then compares the log or a counter. The tests about ending share two helpers:
 * StartUnderAParent sets up an endless routine, and EndsWithoutAnotherTick ends it and checks that
 * it stays silent.
 */
using System.Collections;
using EmojiEras.Platform;

namespace EmojiEras.Platform.Tests.Routines;

public class RoutineTests
{
    private readonly Engine _engine = new(new EngineOptions { RethrowErrors = true });
    private readonly List<string> _log = [];
    private readonly Host _host;

    public RoutineTests()
    {
        _host = _engine.CreateObject("host").AddComponent<Host>();
    }

    /// <summary>
    /// Calls Updated from both update hooks, so a handler runs twice in a frame.
    /// </summary>
    private sealed class Host : Component
    {
        public Action? Updated { get; set; }

        protected override void OnUpdate() => Updated?.Invoke();

        protected override void OnLateUpdate() => Updated?.Invoke();
    }

    private void Frames(int count, float dt = 0.1f)
    {
        for (var i = 0; i < count; i++)
        {
            _engine.Step(dt);
        }
    }

    private IEnumerator Steps()
    {
        _log.Add("begin");
        yield return null;
        _log.Add($"frame {_engine.Time.FrameCount}");
        yield return Wait.Seconds(0.25f);
        _log.Add($"seconds at frame {_engine.Time.FrameCount}");
    }

    [Fact]
    public void ARoutineRunsToItsFirstWaitAtOnceThenAfterFramesAndSeconds()
    {
        _host.StartRoutine(Steps());
        Assert.Equal(["begin"], _log);

        Frames(5);

        // Started before frame 1: resumes in frame 1, then waits 0.25 s from t=0.1, reached at t=0.4 (frame 4).
        Assert.Equal(["begin", "frame 1", "seconds at frame 4"], _log);
    }

    [Fact]
    public void EndOfFrameWaitsResumeAfterLateUpdate()
    {
        _host.Updated = () => _log.Add("hook");
        _engine.Step(0.1f);
        _log.Clear();
        _host.Updated = () => _log.Add("hook");
        _host.StartRoutine(EndOfFrame());
        _engine.Step(0.1f);

        // The two hooks are OnUpdate and OnLateUpdate of the same frame; the routine resumes after
        // both.
        Assert.Equal(["hook", "hook", "end"], _log);
    }

    private IEnumerator EndOfFrame()
    {
        yield return Wait.EndOfFrame;
        _log.Add("end");
    }

    [Fact]
    public void ARoutineCanWaitForANestedRoutineAndForAnInnerIterator()
    {
        _host.StartRoutine(Outer());
        // The child waits 0.15 s, which two frames of 0.1 s cover, so six frames leave room for
        // the whole chain.
        Frames(6);

        Assert.Equal(["inner 1", "inner 2", "after inner", "child done", "after child"], _log);
    }

    private IEnumerator Outer()
    {
        // Yielding a bare iterator runs it as part of this routine, whereas the later yield waits
        // for a routine started on its own.
        yield return Inner();
        _log.Add("after inner");
        yield return _host.StartRoutine(Child());
        _log.Add("after child");
    }

    private IEnumerator Inner()
    {
        _log.Add("inner 1");
        yield return null;
        _log.Add("inner 2");
    }

    private IEnumerator Child()
    {
        yield return Wait.Seconds(0.15f);
        _log.Add("child done");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARoutineEndsWhenItsObjectOrItsParentIsDeactivatedAndStaysEndedOnceActiveAgain(bool parent)
    {
        var (routine, target) = StartUnderAParent(parent);

        // Reactivating happens only after the ticks have been counted, so a routine that came back
        // to life would show up as extra ticks.
        EndsWithoutAnotherTick(routine, () => target.SetActive(false), afterwards: () => target.SetActive(true));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARoutineEndsWhenItsObjectOrItsParentIsDestroyed(bool parent)
    {
        var (routine, target) = StartUnderAParent(parent);

        // Destroy is passed as the ending action and takes effect at the end of the next frame,
        // which the helper allows for.
        EndsWithoutAnotherTick(routine, target.Destroy);
    }

    [Fact]
    public void ARoutineEndsWhenItIsStopped()
    {
        var (routine, _) = StartUnderAParent(parent: false);

        EndsWithoutAnotherTick(routine, () => _host.StopRoutine(routine));
    }

    // The host hangs under a parent; the object acted on is the parent or the host itself.
    private (Routine Routine, SceneObject Target) StartUnderAParent(bool parent)
    {
        var above = _engine.CreateObject("parent");
        _host.Transform.SetParent(above.Transform);
        // The routine ticks once at the start and once in each of the two frames, so it is known
        // to be running before a test ends it.
        var routine = _host.StartRoutine(Forever());
        Frames(2);
        return (routine, parent ? above : _host.SceneObject);
    }

    /// <summary>
    /// Steps one frame before counting, because a destroyed object lives on until the end of that
    /// frame and may still tick. After the count, three more frames must add nothing.
    /// </summary>
    private void EndsWithoutAnotherTick(Routine routine, Action end, Action? afterwards = null)
    {
        end();
        Frames(1);
        var ticks = _log.Count;
        afterwards?.Invoke();

        Frames(3);

        Assert.False(routine.IsRunning);
        Assert.Equal(ticks, _log.Count);
    }

    /// <summary>
    /// Never finishes by itself, so when IsRunning turns false the cause lies outside the routine.
    /// </summary>
    private IEnumerator Forever()
    {
        while (true)
        {
            _log.Add("tick");
            yield return null;
        }
    }

    [Fact]
    public void ADelayedCallRunsOnceAfterItsDelayAndNotAfterDestruction()
    {
        var calls = 0;
        _host.Invoke(() => calls++, 0.25f);
        // Two frames reach 0.2 s, short of the 0.25 s delay; the next two reach 0.4 s and pass it.
        Frames(2);
        Assert.Equal(0, calls);
        Frames(2);
        Assert.Equal(1, calls);

        _host.Invoke(() => calls++, 0.25f);
        _host.SceneObject.Destroy();
        // The host goes at the end of the first of these frames, at 0.1 s, so the call never falls
        // due although 0.3 s pass.
        Frames(3);
        Assert.Equal(1, calls);
    }

    [Fact]
    public async Task TaskYieldOnTheMainThreadResumesInsideALaterPump()
    {
        var resumedInFrame = -1L;
        Task? engineTask = null;
        // Updated fires twice a frame; the null check starts the task only the first time.
        _host.Updated = () => engineTask ??= YieldThenRecord();

        async Task YieldThenRecord()
        {
            // Yield posts the rest of the method to the current synchronization context, which
            // must be the engine's for it to resume during Step.
            await Task.Yield();
            resumedInFrame = _engine.Time.FrameCount;
        }

        _engine.Step(0.1f);
        // A 1 here means the continuation ran before the first Step returned; -1 would mean it had
        // not run yet.
        Assert.Equal(1, resumedInFrame);
        Assert.NotNull(engineTask);
        await engineTask;
    }
}
