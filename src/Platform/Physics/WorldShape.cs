using System.Numerics;

namespace EmojiEras.Platform;

/// <summary>
/// A collider's shape in world units at one moment: an axis-aligned box, or a circle with its bounds.
/// Shapes that only touch along an edge do not overlap, so tiles laid edge to edge stay apart.
/// </summary>
internal readonly record struct WorldShape(Vector2 Min, Vector2 Max, Vector2 Center, float Radius, bool IsCircle)
{
    public static WorldShape Box(Vector2 min, Vector2 max) => new(min, max, (min + max) / 2f, 0f, false);

    public static WorldShape Circle(Vector2 center, float radius) =>
        new(center - new Vector2(radius), center + new Vector2(radius), center, radius, true);

    public bool BoundsOverlap(in WorldShape other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public bool Overlaps(in WorldShape other)
    {
        if (!BoundsOverlap(other))
        {
            return false;
        }

        if (IsCircle && other.IsCircle)
        {
            var reach = Radius + other.Radius;
            return Vector2.DistanceSquared(Center, other.Center) < reach * reach;
        }

        if (IsCircle)
        {
            return other.BoxOverlapsCircle(this);
        }

        return !other.IsCircle || BoxOverlapsCircle(other);
    }

    public bool Contains(Vector2 point)
    {
        if (IsCircle)
        {
            return Vector2.DistanceSquared(Center, point) <= Radius * Radius;
        }

        return point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;
    }

    // Called on a box: the circle overlaps it when the box point nearest its centre lies inside it.
    private bool BoxOverlapsCircle(in WorldShape circle)
    {
        var nearest = Vector2.Clamp(circle.Center, Min, Max);
        return Vector2.DistanceSquared(nearest, circle.Center) < circle.Radius * circle.Radius;
    }
}
