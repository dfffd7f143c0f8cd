/*
 * Tests that an exception in game code becomes one log line without stopping the frame, and that
 * every part of a frame gets the same clamped time. The engine logs into a list, and the Faulty
 * component on \"crate\" either throws by itself, when Failing names its update or draw, or is
 * used to start other code that throws. Its count of late updates shows whether the frames went on
 * past the error.
 */
using System.Collections;
using EmojiEras.Platform.Tweening;
using EmojiEras.Platform.UI;

namespace EmojiEras.Platform.Tests.Scene;

public class ErrorReportTests
{
    private readonly List<string> _lines = [];
    private readonly Engine _engine;
    private readonly Faulty _faulty;

    public ErrorReportTests()
    {
        _engine = new Engine(new EngineOptions { Log = _lines.Add });
        _faulty = _engine.CreateObject("crate").AddComponent<Faulty>();
        // Failing is still empty during this step, so nothing is logged before a test begins.
        _engine.Step(0f);
    }

    /// <summary>
    /// Code that belongs to a component is reported with the component's type and its object's
    /// name; tweens and tasks have no such owner, so their line begins with the bare \"error\".
    /// </summary>
    public static TheoryData<string, string> Sources => new()
    {
        { "update", "error in Faulty on 'crate': InvalidOperationException: update" },
        { "routine", "error in Faulty on 'crate': InvalidOperationException: routine" },
        { "delayed call", "error in Faulty on 'crate': InvalidOperationException: delayed call" },
        { "draw", "error in Faulty on 'crate': InvalidOperationException: draw" },
        { "tween", "error: InvalidOperationException: tween" },
        { "task", "error: InvalidOperationException: task" },
    };

    // How each kind of code is set off; the update and the draw fail on their own once the component is told to.
    private static readonly Dictionary<string, Action<ErrorReportTests>> SetOff = new()
    {
        ["update"] = _ => { },
        ["draw"] = _ => { },
        ["routine"] = test => test._faulty.StartRoutine(FailAfterAFrame()),
        ["delayed call"] = test => test._faulty.Invoke(() => throw new InvalidOperationException("delayed call"), 0f),
        ["tween"] = test =>
        {
            var value = 0f;
            test._engine.Tweens.To(() => value, v => value = v, 1f, 0f).OnComplete(() => throw new InvalidOperationException("tween"));
        },
        ["task"] = test => test._engine.Tasks.Post(_ => throw new InvalidOperationException("task"), null),
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void EveryKindOfGameCodeReportsOnOneLineAndTheFrameGoesOn(string source, string expected)
    {
        _faulty.Failing = source;
        SetOff[source](this);

        var lateUpdates = _faulty.LateUpdates;
        _engine.Step(0.1f);
        _engine.Step(0.1f);

        // An update or a draw can fail in both frames while a routine fails once, so repeats are
        // folded before asking for a single text.
        Assert.Equal(expected, _lines.Distinct().Single());
        // One late update for each of the two frames: the error neither cut a frame short nor took
        // the component out of the next.
        Assert.Equal(lateUpdates + 2, _faulty.LateUpdates);
    }

    /// <summary>
    /// Frame times are held between 0 and 10 seconds. NaN, which no comparison would catch as too
    /// small or too large, must come out as 0.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(3600f, 10f)]
    [InlineData(float.PositiveInfinity, 10f)]
    public void TheClockThePhasesAndTheTweensAllSeeOneClampedFrameTime(float given, float expected)
    {
        var phaseSaw = float.NaN;
        _engine.AddPhase(FramePhase.Physics, dt => phaseSaw = dt);
        var value = 0f;
        // Going linearly to 100 in 100 seconds, the value rises by one each second, so it equals
        // the frame time the tween was given.
        _engine.Tweens.To(() => value, v => value = v, 100f, 100f).SetEase(Ease.Linear);
        var before = _engine.Time.Time;

        _engine.Step(given);

        Assert.Equal(expected, _engine.Time.DeltaTime);
        // Measured as a difference, so it holds whatever the clock showed before the step.
        Assert.Equal(expected, _engine.Time.Time - before, 4);
        Assert.Equal(expected, phaseSaw);
        Assert.Equal(expected, value, 4);
    }

    private static IEnumerator FailAfterAFrame()
    {
        // Puts the throw in a later resume of the routine instead of its first run.
        yield return null;
        throw new InvalidOperationException("routine");
    }

    private sealed class Faulty : Component, IDrawable
    {
        public string Failing { get; set; } = "";

        public int LateUpdates { get; private set; }

        public void Draw(DrawContext context) => FailIf("draw");

        protected override void OnUpdate() => FailIf("update");

        protected override void OnLateUpdate() => LateUpdates++;

        private void FailIf(string source)
        {
            if (Failing == source)
            {
                throw new InvalidOperationException(source);
            }
        }
    }
}
