/*
 * Measures engine steps while a crowd of trigger colliders moves and overlaps. Run scatters the
 * items, and StepOnce then moves them all before the clock starts and steps the engine while it
 * runs. Each Drifter carries its item's motion and the ReportCounter whose total Run averages at
 * the end. The fixed seeds repeat the same starting places and velocities from run to run.
 */
using System.Diagnostics;
using System.Numerics;
using EmojiEras.Platform;

namespace EmojiEras.Bench;

/// <summary>
/// What the trigger step costs a frame with a crowded play field: 500 items one unit wide, boxes
/// and circles, drifting over a 10 × 18 area, each with a handler that hears every report.
/// </summary>
internal static class PhysicsStepBench
{
    private const int Items = 500;
    private const int Warmup = 200;
    private const int Steps = 2000;
    private const float Width = 10f;
    private const float Height = 18f;
    private const float DeltaTime = 1f / 60f;

    public static void Run()
    {
        var engine = new Engine(new EngineOptions { Seed = 7 });
        var random = new Random(7);
        var items = Enumerable.Range(0, Items).Select(i => Scatter(engine, random, i)).ToList();
        long contacts = 0;
        var milliseconds = TimingSummary.Sample(Warmup, Steps, _ =>
        {
            var elapsed = StepOnce(engine, items);
            contacts += engine.Physics.ContactCount;
            return elapsed;
        });
        // Contacts and reports add up during the warm-up too, so the divisor is 2200 frames and
        // not 2000. This relies on the delegate running once per warm-up and timed frame.
        var frames = (double)(Warmup + Steps);
        Report(milliseconds, contacts / frames, items.Sum(item => item.Counter.Reports) / frames);
    }

    /// <summary>
    /// The random draws come in a fixed order, x, y, then the two velocity parts. Another draw in
    /// between would change the whole layout for the same seed.
    /// </summary>
    private static Drifter Scatter(Engine engine, Random random, int index)
    {
        var sceneObject = engine.CreateObject($"item {index}");
        sceneObject.Transform.Position = new Vector3(random.NextSingle() * Width, random.NextSingle() * Height, 0f);
        // Even indices get boxes and odd ones circles, 250 of each.
        Collider2D collider = index % 2 == 0 ? sceneObject.AddComponent<BoxCollider2D>() : sceneObject.AddComponent<CircleCollider2D>();
        collider.IsTrigger = true;
        sceneObject.AddComponent<Rigidbody2D>().IsKinematic = true;
        // Gives from -2 to 2 units per second on each axis, at most about 0.033 units per step.
        var velocity = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 4f;
        return new Drifter(sceneObject.Transform, velocity, sceneObject.AddComponent<ReportCounter>());
    }

    // Moving the items is the game's work, not the step's: only the frame is timed.
    private static double StepOnce(Engine engine, List<Drifter> items)
    {
        foreach (var item in items)
        {
            item.Move(DeltaTime);
        }
        long start = Stopwatch.GetTimestamp();
        engine.Step(DeltaTime);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static void Report(double[] milliseconds, double meanContacts, double reportsPerStep) =>
        TimingSummary.Print(
            $"physics step: {Steps} frames, {Items} moving trigger items over {Width} x {Height}, "
                + $"{meanContacts:F0} touching pairs and {reportsPerStep:F0} handler calls per frame",
            milliseconds);

    /// <summary>
    /// Enter, stay and exit feed one total, so the figure is handler calls and not distinct
    /// contacts: a pair that stays in touch goes on adding to it.
    /// </summary>
    private sealed class ReportCounter : Component
    {
        public long Reports { get; private set; }

        protected override void OnTriggerEnter(Collider2D other) => Reports++;

        protected override void OnTriggerStay(Collider2D other) => Reports++;

        protected override void OnTriggerExit(Collider2D other) => Reports++;
    }

    // Bounces inside the area so the crowd keeps its density.
    private sealed class Drifter(Transform transform, Vector2 velocity, ReportCounter counter)
    {
        private Vector2 _velocity = velocity;

        public ReportCounter Counter { get; } = counter;

        public void Move(float deltaTime)
        {
            var position = transform.Position;
            var next = new Vector2(position.X, position.Y) + (_velocity * deltaTime);
            // The test uses the unclamped position and the clamp below puts the item back on the
            // edge, so the next step leads inwards and does not flip again. From x = 9.99 at 2
            // units per second, next is 10.02: the speed turns to -2, x becomes 10, and the
            // following step gives 9.97.
            if (next.X < 0f || next.X > Width)
            {
                _velocity.X = -_velocity.X;
            }
            if (next.Y < 0f || next.Y > Height)
            {
                _velocity.Y = -_velocity.Y;
            }
            transform.Position = new Vector3(Vector2.Clamp(next, Vector2.Zero, new Vector2(Width, Height)), 0f);
        }
    }
}
