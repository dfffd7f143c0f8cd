/*
 * Pins down the order in which one call to Engine.Step runs its stages, and checks the seeded
 * random source. The order test plants one log entry in every stage: phase callbacks, component
 * hooks, a routine, a delayed call, a tween and a posted task. All of it is set up after a first
 * step and before the measured one, so the log shows a single frame.
 */
using System.Collections;
using EmojiEras.Platform;
using EmojiEras.Platform.Tweening;

namespace EmojiEras.Platform.Tests.Scene;

public class FrameOrderTests
{
    private readonly Engine _engine = new(new EngineOptions { RethrowErrors = true });
    private readonly List<string> _log = [];

    private sealed class Stage : Component
    {
        public List<string> Log { get; set; } = [];

        protected override void OnUpdate() => Log.Add("update");

        protected override void OnLateUpdate() => Log.Add("late update");

        protected override void OnDisable() => Log.Add("disable");

        protected override void OnDestroy() => Log.Add("destroy");
    }

    private sealed class Newcomer : Component
    {
        public List<string> Log { get; set; } = [];

        protected override void OnStart() => Log.Add("start");
    }

    [Fact]
    public void OneFrameRunsItsStagesInTheFixedOrder()
    {
        foreach (var phase in Enum.GetValues<FramePhase>())
        {
            _engine.AddPhase(phase, _ => _log.Add(phase.ToString()));
        }

        var stage = _engine.CreateObject("stage").AddComponent<Stage>();
        stage.Log = _log;
        // Brings the stage through its first frame, and the clear below drops what that logged.
        _engine.Step(0f);
        _log.Clear();
        // Runs at once to its first yield and logs nothing yet, so both of its lines fall in the
        // measured frame.
        stage.StartRoutine(Waits());
        stage.Invoke(() => _log.Add("delayed call"), 0f);
        // Created after the first step, so its start hook falls in the measured frame.
        _engine.CreateObject("newcomer").AddComponent<Newcomer>().Log = _log;
        var value = 0f;

        _engine.Tweens.To(() => value, v => value = v, 1f, 0f).OnComplete(() => _log.Add("tween"));
        PostYield();
        // Asked for before the step, yet the stage still gets its updates, and its disable and
        // destroy come last.
        stage.SceneObject.Destroy();
        _engine.Step(0.1f);

        Assert.Equal(
            [
                "Input", "PointerEvents", "Physics", "start", "update", "routine frame", "delayed call", "tween", "Tweens", "task",
                "late update", "AfterLateUpdate", "Draw", "routine end of frame", "disable", "destroy",
            ],
            _log);
    }

    private async void PostYield()
    {
        // Simulates game code on the main thread: the continuation belongs to the frame's task pump.
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_engine.Tasks);
        try
        {
            // The await captures the engine's context, so the log line and the finally block run
            // when Step pumps its tasks, after the tweens and before late update.
            await Task.Yield();
            _log.Add("task");
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>
    /// Resumes twice within one frame, once after the updates and once after drawing.
    /// </summary>
    private IEnumerator Waits()
    {
        yield return null;
        _log.Add("routine frame");
        yield return Wait.EndOfFrame;
        _log.Add("routine end of frame");
    }

    [Fact]
    public void ASeededRandomSourceRepeatsAndKeepsToItsRanges()
    {
        var a = new RandomSource(7);
        var b = new RandomSource(7);
        // Turned into a list so that the 200 draws are made once; a lazy query would draw new
        // numbers each time it is read.
        var draws = Enumerable.Range(0, 200).Select(_ => a.Range(5, 20)).ToList();

        Assert.Equal(draws, Enumerable.Range(0, 200).Select(_ => b.Range(5, 20)));
        // The whole-number range leaves out its upper bound, so Range(5, 20) gives 5 to 19. The
        // check on fractions below accepts both ends.
        Assert.All(draws, d => Assert.InRange(d, 5, 19));
        Assert.All(Enumerable.Range(0, 200).Select(_ => a.Range(-1f, 1f)), f => Assert.InRange(f, -1f, 1f));
    }
}
