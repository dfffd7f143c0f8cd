/*
 * Scans candidate centres over the field and keeps the closest one that passes the clearance test.
 * That test is shared: FieldCursor runs it on its own grid, so both agree on what counts as free.
 * Nothing is stored or moved here; the caller places the item.
 */
using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Items;

namespace Hand;

/// <summary>
/// Where a new item can lie without covering another: the spot of the field nearest to where it comes
/// from whose tile overlaps no free item and none of the places to avoid, tried on a grid of half a tile.
/// </summary>
internal static class FreeSpot
{
    public static Vector3 Nearest(Item item, Vector3 from, RectTransform zone, IReadOnlyList<Item> items, IReadOnlyList<RectTransform> avoid)
    {
        var own = DropPartner.RestBox(item);
        var half = (own.Max - own.Min) / 2f;
        var corners = zone.GetWorldCorners();
        // Insetting by half a tile keeps the whole tile inside: a field from -3 to 3 with half
        // size 1 allows centres from -2 to 2.
        var min = new Vector2(corners[0].X, corners[0].Y) + half;
        var max = new Vector2(corners[2].X, corners[2].Y) - half;
        var step = half;
        // The field's middle is the answer when no spot is clear, so the result may then overlap
        // something.
        var best = new Vector2((min.X + max.X) / 2f, (min.Y + max.Y) / 2f);
        var bestDistance = float.MaxValue;
        var origin = new Vector2(from.X, from.Y);
        // The small tolerance keeps rounding in the repeated additions from dropping the last row.
        for (var y = min.Y; y <= max.Y + 1e-4f; y += step.Y)
        {
            for (var x = min.X; x <= max.X + 1e-4f; x += step.X)
            {
                var spot = new Vector2(x, y);
                var distance = Vector2.DistanceSquared(spot, origin);
                // Distance is compared first, sparing the walk over all items for spots that
                // cannot win; on a tie the earlier spot stays.
                if (distance < bestDistance && IsClear(spot, half, item, items, avoid))
                {
                    best = spot;
                    bestDistance = distance;
                }
            }
        }

        return new Vector3(best, item.Transform.Position.Z);
    }

    internal static bool IsClear(Vector2 spot, Vector2 half, Item item, IReadOnlyList<Item> items, IReadOnlyList<RectTransform> avoid)
    {
        foreach (var other in items)
        {
            // The item never blocks itself, and panel buttons or items on their way out hold no
            // place.
            if (other != item && SceneObject.IsAlive(other.SceneObject) && !other.IsButton && !other.IsLeaving
                && Overlap(spot, half, DropPartner.RestBox(other)))
            {
                return false;
            }
        }

        foreach (var rect in avoid)
        {
            var corners = rect.GetWorldCorners();
            if (Overlap(spot, half, (new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y))))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Strict comparisons let tiles touch: a right edge at 1 against a left edge at 1 is no
    /// overlap.
    /// </summary>
    private static bool Overlap(Vector2 spot, Vector2 half, (Vector2 Min, Vector2 Max) box) =>
        spot.X - half.X < box.Max.X && box.Min.X < spot.X + half.X && spot.Y - half.Y < box.Max.Y && box.Min.Y < spot.Y + half.Y;
}
