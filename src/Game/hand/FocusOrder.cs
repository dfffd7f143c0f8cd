using System.Numerics;

namespace Hand;

/// <summary>
/// Where the focus goes next among targets given by their centres (world units, y up): Tab walks them
/// in reading order, rows from the top, left to right; an arrow goes to the nearest one that lies that
/// way, counting a step sideways as twice a step ahead, so the ring moves along rows and columns.
/// </summary>
internal static class FocusOrder
{
    /// <summary>Centres closer than this in height read as one row.</summary>
    private const float RowSlack = 0.35f;

    public static int Tab(IReadOnlyList<Vector2> centres, int from, bool backwards)
    {
        if (centres.Count == 0)
        {
            return -1;
        }

        var order = Enumerable.Range(0, centres.Count).ToList();
        order.Sort((a, b) => Compare(centres[a], centres[b]));
        if (from < 0)
        {
            return backwards ? order[^1] : order[0];
        }

        var at = order.IndexOf(from);
        var next = (at + (backwards ? -1 : 1) + order.Count) % order.Count;
        return order[next];
    }

    public static int Arrow(IReadOnlyList<Vector2> centres, int from, Vector2 direction)
    {
        if (from < 0)
        {
            return Tab(centres, -1, false);
        }

        var origin = centres[from];
        var best = -1;
        var bestCost = float.MaxValue;
        for (var i = 0; i < centres.Count; i++)
        {
            var offset = centres[i] - origin;
            var ahead = Vector2.Dot(offset, direction);
            if (i == from || ahead <= 1e-4f)
            {
                continue;
            }

            var aside = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
            var cost = ahead + (2f * aside);
            if (cost < bestCost)
            {
                best = i;
                bestCost = cost;
            }
        }

        return best < 0 ? from : best;
    }

    private static int Compare(Vector2 a, Vector2 b)
    {
        if (MathF.Abs(a.Y - b.Y) > RowSlack)
        {
            return b.Y.CompareTo(a.Y);
        }

        return a.X.CompareTo(b.X);
    }
}
