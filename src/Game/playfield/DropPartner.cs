using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;

namespace Items;

/// <summary>
/// Which free item a dragged one would merge with if let go now: the top-most one under the pointer,
/// else the one its tile covers most. Tiles are measured at their resting size, so a partner's swell or
/// a new tile's grow-in does not change the answer while the player holds still.
/// </summary>
internal static class DropPartner
{
    public static Item? Choose(Item dragged, Vector3 pointer, IReadOnlyList<Item> items)
    {
        var box = RestBox(dragged);
        var point = new Vector2(pointer.X, pointer.Y);
        Item? under = null;
        Item? most = null;
        var mostArea = 0f;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item == dragged || !CanTake(item))
            {
                continue;
            }

            var other = RestBox(item);
            var area = OverlapArea(box, other);
            if (area <= 0f)
            {
                continue;
            }

            if (Contains(other, point) && (under is null || Above(item, under)))
            {
                under = item;
            }

            if (area > mostArea || (area == mostArea && most is not null && Above(item, most)))
            {
                most = item;
                mostArea = area;
            }
        }

        return under ?? most;
    }

    private static bool CanTake(Item item) =>
        SceneObject.IsAlive(item.SceneObject) && item.IsActiveAndEnabled && !item.IsButton && !item.IsLeaving;

    /// <summary>The tile's box in world units at scale 1 of its own, centred on its position.</summary>
    internal static (Vector2 Min, Vector2 Max) RestBox(Item item)
    {
        var rect = (RectTransform)item.Transform;
        var scale = rect.Parent?.LossyScale ?? Vector3.One;
        var half = new Vector2(MathF.Abs(rect.LaidOutSize.X * scale.X), MathF.Abs(rect.LaidOutSize.Y * scale.Y)) / 2f;
        var centre = new Vector2(rect.Position.X, rect.Position.Y);
        return (centre - half, centre + half);
    }

    private static float OverlapArea((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b)
    {
        var width = MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X);
        var height = MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y);
        return width <= 0f || height <= 0f ? 0f : width * height;
    }

    private static bool Contains((Vector2 Min, Vector2 Max) box, Vector2 point) =>
        point.X >= box.Min.X && point.X <= box.Max.X && point.Y >= box.Min.Y && point.Y <= box.Max.Y;

    // Free items share the game zone as their parent, so the later sibling is drawn on top.
    private static bool Above(Item a, Item b) => a.Transform.SiblingIndex > b.Transform.SiblingIndex;
}
