using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;

namespace Items.LineSystem.FlyingParticles;

/// <summary>
/// A decorative mote that loops around where it was put: two circular motions turning the same way,
/// one of radius r(k − 1) at one radian a second and one of radius r at k − 1 radians a second,
/// mirrored at random, so it never strays further than r·k.
/// </summary>
public sealed class FlyingParticle : Component
{
    internal RectTransform _rect = null!;

    // Radius unit of the loop, in world units.
    internal float r = 0.3f;
    private float k;
    private Vector3 _startPosition;
    private float t;
    private float a;
    private float b;

    internal Vector3 StartPosition => _startPosition;

    internal float K => k;

    internal float A => a;

    internal float B => b;

    protected override void OnStart()
    {
        var random = Engine.Random;
        k = random.Range(1.1f, 1.9f);
        a = random.Range(0, 2) == 0 ? 1f : -1f;
        b = random.Range(0, 2) == 0 ? 1f : -1f;

        // Starting from the clock, not from zero, lets motes made together set off out of step.
        t = Time.Time;
        _startPosition = _rect.Position;
    }

    // With motion reduced a mote holds its place on the line.
    protected override void OnUpdate()
    {
        if (Engine.Accessibility.ReducedMotion)
        {
            return;
        }

        t += Time.DeltaTime;
        var m = k - 1f;
        var x = (MathF.Cos(t) + (MathF.Cos(m * t) / m)) * r * m * a;
        var y = (MathF.Sin(t) + (MathF.Sin(m * t) / m)) * r * m * b;
        _rect.Position = new Vector3(_startPosition.X + x, _startPosition.Y + y, 0f);
    }
}
