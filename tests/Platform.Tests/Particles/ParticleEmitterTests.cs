/*
 * Checks how a ParticleEmitter moves, fades and sizes its particles, and when it removes its own
 * object. Most tests clone one template whose burst is six particles with no start speed, a one
 * second life and a gravity of 10, then change what they need on the clone before Play.
 * Engine.Step is what ages the particles, so expected values follow from the sum of the steps.
 * Burst instead builds a separate engine, to compare random values for a seed.
 */
using System.Numerics;
using EmojiEras.Platform.Particles;

namespace EmojiEras.Platform.Tests.Particles;

public class ParticleEmitterTests
{
    private readonly Engine _engine = new(new EngineOptions { Seed = 3, RethrowErrors = true });
    private readonly Template<ParticleEmitter> _confetti;

    public ParticleEmitterTests()
    {
        _confetti = new Template<ParticleEmitter>(_engine, engine =>
        {
            var emitter = engine.CreateObject("confetti").AddComponent<ParticleEmitter>();
            emitter.Count = 6;
            emitter.Lifetime = 1f;
            emitter.MinStartSpeed = 0f;
            emitter.MaxStartSpeed = 0f;
            emitter.Gravity = 10f;
            emitter.StartAlpha = 1f;
            emitter.EndAlpha = 0f;
            emitter.StartSize = 0.2f;
            emitter.EndSize = 0.6f;
            return emitter;
        });
    }

    [Fact]
    public void ABurstFallsUnderGravityFromWhereItWasPlayedAndFadesAndGrows()
    {
        var emitter = _confetti.Clone(null, new Vector3(1f, 2f, 0f));
        emitter.Play();
        // Moved after Play on purpose: live particles must stay where they were born and not
        // follow the emitter.
        emitter.Transform.Position = Vector3.Zero;

        for (var i = 0; i < 5; i++)
        {
            _engine.Step(0.1f);
        }

        Assert.Equal(6, emitter.Particles.Count);
        Assert.All(emitter.Particles, p =>
        {
            Assert.Equal(1f, p.Position.X, 4);
            // The exact fall after 0.5 s is 1.25. Adding gravity to the speed first and then
            // moving by the new speed would give 1.5 over five steps of 0.1, and fail here.
            Assert.Equal(2f - (0.5f * 10f * 0.25f), p.Position.Y, 4);
            Assert.Equal(-5f, p.Velocity.Y, 4);
            // Half the one second life has passed, so alpha is midway from 1 to 0 and size midway
            // from 0.2 to 0.6.
            Assert.Equal(0.5f, emitter.AlphaOf(p), 4);
            Assert.Equal(0.4f, emitter.SizeOf(p), 4);
        });
    }

    [Fact]
    public void TheEmitterObjectRemovesItselfOnceItsLastParticleHasDied()
    {
        var emitter = _confetti.Clone();
        emitter.Play();

        _engine.Step(0.6f);
        var aliveMidway = SceneObject.IsAlive(emitter.SceneObject);
        // Brings the age to 1.1, past the lifetime of 1.
        _engine.Step(0.5f);

        Assert.True(aliveMidway);
        Assert.False(emitter.IsAlive);
        Assert.True(emitter.SceneObject.IsDestroyed);
    }

    /// <summary>
    /// Having no particles is not enough for removal: the idle emitter was never played, and the
    /// other has DestroyWhenDone off although its burst has died.
    /// </summary>
    [Fact]
    public void AnEmitterNotYetPlayedOrToldToStayIsKept()
    {
        var idle = _confetti.Clone();
        var kept = _confetti.Clone();
        kept.DestroyWhenDone = false;
        kept.Play();

        _engine.Step(2f);
        _engine.Step(0.1f);

        Assert.False(idle.SceneObject.IsDestroyed);
        Assert.False(kept.SceneObject.IsDestroyed);
        Assert.Empty(kept.Particles);
    }

    /// <summary>
    /// Direction is in degrees, counterclockwise from the positive x axis. Speed 2 for 0.5 s puts
    /// each particle exactly 1 unit from the origin.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(90f, 0f, 1f)]
    [InlineData(180f, -1f, 0f)]
    public void WithoutSpreadEveryParticleLeavesAlongTheDirection(float direction, float x, float y)
    {
        var emitter = _confetti.Clone();
        emitter.Gravity = 0f;
        emitter.Spread = 0f;
        emitter.Direction = direction;
        emitter.MinStartSpeed = 2f;
        emitter.MaxStartSpeed = 2f;
        emitter.Play();

        _engine.Step(0.5f);

        Assert.All(emitter.Particles, p =>
        {
            Assert.Equal(x, p.Position.X, 4);
            Assert.Equal(y, p.Position.Y, 4);
        });
    }

    [Fact]
    public void SpeedsDirectionsAndSpinsStayInTheirRangesAndRepeatWithTheSeed()
    {
        var first = Burst(seed: 11);
        var second = Burst(seed: 11);

        // Compares the velocities in order, so the same seed must give the same sequence and not
        // just the same set.
        Assert.Equal(first.Select(p => p.Velocity), second.Select(p => p.Velocity));
        Assert.All(first, p =>
        {
            var speed = p.Velocity.Length();
            var angle = MathF.Atan2(p.Velocity.Y, p.Velocity.X) * (180f / MathF.PI);
            Assert.InRange(speed, 1f - 1e-4f, 3f + 1e-4f);
            // Spread is the full width of the fan: 60 degrees around 90 leaves 30 either side. The
            // small margins absorb float rounding.
            Assert.InRange(angle, 60f - 1e-3f, 120f + 1e-3f);
            Assert.InRange(p.Spin, -45f, 45f);
        });
        // Guards against a burst that passes the range checks by giving every particle the same
        // velocity.
        Assert.True(first.Select(p => p.Velocity).Distinct().Count() > 1);
    }

    [Fact]
    public void EachPlayAddsOneBurst()
    {
        var emitter = _confetti.Clone();

        emitter.Play();
        _engine.Step(0.5f);
        emitter.Play();
        _engine.Step(0.6f);

        // The first burst is 1.1 s old and dead, the second 0.6 s old, so 6 remain and not 12. The
        // living burst also keeps the object from being removed.
        Assert.Equal(6, emitter.Particles.Count);
        Assert.False(emitter.SceneObject.IsDestroyScheduled);
    }

    private static List<Particle> Burst(int seed)
    {
        // A fresh engine per call starts the random sequence from the seed again.
        var engine = new Engine(new EngineOptions { Seed = seed });
        var emitter = engine.CreateObject("burst").AddComponent<ParticleEmitter>();
        emitter.Count = 40;
        emitter.MinStartSpeed = 1f;
        emitter.MaxStartSpeed = 3f;
        emitter.Direction = 90f;
        emitter.Spread = 60f;
        emitter.RotationSpeed = 45f;
        emitter.Play();
        // Taken without a step, so the velocities are as they were at launch, before gravity could
        // act.
        return [.. emitter.Particles];
    }
}
