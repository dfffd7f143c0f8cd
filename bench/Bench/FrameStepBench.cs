/*
 * Times engine steps over scenes that differ in what they hold. Run takes an empty engine as the
 * baseline, then one filled with Holder and one filled with Ticker. Measure builds a fresh engine
 * for each case, so nothing carries over, and hands StepOnce to TimingSummary as the sample to
 * take.
 */
using System.Diagnostics;
using EmojiEras.Platform;

namespace EmojiEras.Bench;

/// <summary>
/// What components cost an otherwise empty frame: many that only hold data next to many that update
/// every frame. A component without a per-frame hook should cost the frame nothing.
/// </summary>
internal static class FrameStepBench
{
    private const int Components = 10_000;
    private const int Warmup = 200;
    private const int Steps = 2000;
    private const float DeltaTime = 1f / 60f;

    public static void Run()
    {
        Measure("no components", _ => { });
        Measure($"{Components} components without per-frame hooks", engine => Fill<Holder>(engine));
        Measure($"{Components} components with an update", engine => Fill<Ticker>(engine));
    }

    private static void Measure(string what, Action<Engine> populate)
    {
        var engine = new Engine(new EngineOptions { Seed = 7 });
        populate(engine);
        var milliseconds = TimingSummary.Sample(Warmup, Steps, _ => StepOnce(engine));
        TimingSummary.Print($"frame step: {Steps} frames, {what}", milliseconds);
    }

    private static double StepOnce(Engine engine)
    {
        long start = Stopwatch.GetTimestamp();
        engine.Step(DeltaTime);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// Both filled cases get the same parent and children, so the gap between them is the cost of
    /// the hook; the baseline lacks the objects as well as the components.
    /// </summary>
    private static void Fill<T>(Engine engine)
        where T : Component, new()
    {
        var scene = engine.CreateObject("scene").Transform;
        for (int i = 0; i < Components; i++)
        {
            engine.CreateObject($"object {i}", scene).AddComponent<T>();
        }
    }

    private sealed class Holder : Component
    {
        public int Value { get; set; }
    }

    private sealed class Ticker : Component
    {
        public long Frames { get; private set; }

        /// <summary>
        /// The body is minimal, so the time measured is mostly that of reaching the hook.
        /// </summary>
        protected override void OnUpdate() => Frames++;
    }
}
