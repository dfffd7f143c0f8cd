using System.Numerics;
using EmojiEras.Platform.Rendering;

namespace EmojiEras.Desktop.Rendering;

/// <summary>
/// Where a shape's own opaque body, drawn right after its shadow, paints over that shadow: the parts of the
/// shadow wholly under it need not be drawn at all. Points are in the shadow's own frame (unturned, its
/// centre at the origin); the body is the same rounded rectangle moved back by the shadow's offset.
/// </summary>
internal readonly struct BodyCover
{
    // Room left for rounding: a point this close to the body's edge counts as showing.
    private const float Margin = 0.01f;

    private readonly Vector2 _shift;
    private readonly Vector2 _straight;
    private readonly float _radius;

    // How far the body's corner chords fall inside their true arcs, plus the margin.
    private readonly float _inset;

    /// <param name="half">Half the body's size.</param>
    /// <param name="radius">The body's corner radius, before it is fitted to the box.</param>
    /// <param name="shift">Where the body's centre lies from the shadow's, in their shared unturned frame.</param>
    public BodyCover(Vector2 half, float radius, Vector2 shift)
    {
        IsOpaque = true;
        _shift = shift;
        _radius = Math.Clamp(radius, 0f, MathF.Min(half.X, half.Y));
        _straight = half - new Vector2(_radius);
        _inset = (_radius * (1f - MathF.Cos(MathF.PI / 4f / RoundedOutline.SegmentsPerCorner))) + Margin;
    }

    /// <summary>What a rectangle's body hides of its own shadow: nothing where the body can be seen through or has no size.</summary>
    public static BodyCover Of(in DrawCommand command)
    {
        var opaque = command.Color.A >= 1f && (!command.Gradient || command.Color2.A >= 1f);
        if (!opaque || !(command.Size.X > 0f && command.Size.Y > 0f))
        {
            return default;
        }

        // The shadow turns about its own centre as the body does about its, so its offset is taken back through the turn.
        var unturn = command.Rotation == 0f ? Matrix3x2.Identity : Matrix3x2.CreateRotation(-command.Rotation * MathF.PI / 180f);
        return new BodyCover(command.Size / 2f, command.CornerRadius, -Vector2.Transform(command.ShadowOffset, unturn));
    }

    /// <summary>False where the body lets what is under it show (a fading tile, a see-through card): nothing is hidden.</summary>
    public bool IsOpaque { get; }

    /// <summary>
    /// True when the point lies inside the body's drawn outline (the ring of chords, not the true arcs), so
    /// the body's fill covers every pixel round it that a shadow triangle ending there would reach.
    /// </summary>
    public bool Hides(Vector2 point)
    {
        if (!IsOpaque)
        {
            return false;
        }

        // Distance inside a rounded rectangle: how far past the straight part, less the corner's radius.
        var q = Vector2.Abs(point - _shift) - _straight;
        var outside = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - _radius;
        return outside < -_inset;
    }

    /// <summary>Marks each point of a ring that <see cref="Hides"/>.</summary>
    public void Mark(ReadOnlySpan<Vector2> ring, Span<bool> hidden)
    {
        for (var i = 0; i < ring.Length; i++)
        {
            hidden[i] = Hides(ring[i]);
        }
    }
}
