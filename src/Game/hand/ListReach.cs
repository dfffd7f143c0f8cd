using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using EmojiEras.Platform.UI.Scrolling;
using EncyclopediaSystem;
using Utils;

namespace Hand;

/// <summary>
/// A list's rows scrolled out of its view are out of a press's reach, yet the keys must get there: the
/// row just past each edge of an open list joins the targets, read as lying just past that edge (so Tab
/// and the arrows step onto it from the row shown last), and the list scrolls until the focused target
/// shows whole.
/// </summary>
internal static class ListReach
{
    // World units past the edge where a hidden row is read to lie: below every row shown, above nothing outside.
    private const float PastTheEdge = 0.01f;

    /// <summary>Adds the hidden row next to each edge of every open list; <paramref name="isOpen"/> says whether a press reaches the view.</summary>
    public static void AddBeyondTheFold(IEnumerable<ScrollRect> lists, List<FocusTarget> targets, List<Vector2> centres, Func<FocusTarget, bool> isOpen)
    {
        foreach (var scroll in lists)
        {
            if (!scroll.IsActiveAndEnabled || scroll.Content is not { } content || View(scroll) is not { } view
                || !isOpen(new FocusTarget(scroll, view, FocusKind.Button)))
            {
                continue;
            }

            var (viewCentre, viewHalf) = new FocusTarget(scroll, view, FocusKind.Button).Bounds();
            var shown = Enumerable.Range(0, targets.Count).Where(i => IsWithin(targets[i].Rect, content)).Select(i => centres[i].Y).ToList();
            var hidden = Hidden(content, targets).ToList();
            var low = Math.Min(viewCentre.Y - viewHalf.Y, shown.Count > 0 ? shown.Min() : float.MaxValue) - PastTheEdge;
            var high = Math.Max(viewCentre.Y + viewHalf.Y, shown.Count > 0 ? shown.Max() : float.MinValue) + PastTheEdge;
            AddRow([.. hidden.Where(h => h.Centre.Y < viewCentre.Y)], below: true, low, targets, centres);
            AddRow([.. hidden.Where(h => h.Centre.Y >= viewCentre.Y)], below: false, high, targets, centres);
        }
    }

    /// <summary>Scrolls the open list holding <paramref name="target"/> so that it shows whole.</summary>
    public static void Reveal(IEnumerable<ScrollRect> lists, FocusTarget target)
    {
        foreach (var scroll in lists)
        {
            if (!scroll.IsActiveAndEnabled || scroll.Content is not { Parent: { } space } content || View(scroll) is not { } view
                || !IsWithin(target.Rect, content))
            {
                continue;
            }

            var (centre, half) = target.Bounds();
            var (viewCentre, viewHalf) = new FocusTarget(scroll, view, FocusKind.Button).Bounds();
            var over = (centre.Y + half.Y) - (viewCentre.Y + viewHalf.Y);
            var under = (viewCentre.Y - viewHalf.Y) - (centre.Y - half.Y);
            var by = over > 0f ? -over : under > 0f ? under : 0f;
            if (by != 0f)
            {
                var from = space.InverseTransformPoint(new Vector3(centre, 0f));
                var to = space.InverseTransformPoint(new Vector3(centre + new Vector2(0f, by), 0f));
                scroll.ScrollBy(new Vector2(0f, to.Y - from.Y));
            }

            return;
        }
    }

    private static void AddRow(List<(FocusTarget Target, Vector2 Centre, Vector2 Half)> side, bool below, float readAt, List<FocusTarget> targets, List<Vector2> centres)
    {
        if (side.Count == 0)
        {
            return;
        }

        var nearest = below ? side.MaxBy(h => h.Centre.Y) : side.MinBy(h => h.Centre.Y);
        foreach (var (target, centre, _) in side)
        {
            if (MathF.Abs(centre.Y - nearest.Centre.Y) < nearest.Half.Y)
            {
                targets.Add(target);
                centres.Add(new Vector2(centre.X, readAt));
            }
        }
    }

    // What a press would act on inside the content that the ray casts did not reach.
    private static IEnumerable<(FocusTarget Target, Vector2 Centre, Vector2 Half)> Hidden(RectTransform content, List<FocusTarget> targets)
    {
        var candidates = content.SceneObject.GetComponentsInChildren<Button>()
            .Select(button => new FocusTarget(button, (RectTransform)button.Transform, FocusKind.Button))
            .Concat(content.SceneObject.GetComponentsInChildren<InfoItem>().Where(slot => slot.IsHaveData)
                .Select(slot => new FocusTarget(slot, (RectTransform)slot.Transform, FocusKind.EncyclopediaSlot)));
        foreach (var target in candidates)
        {
            if (target.IsAlive && DeskCommands.ScaleOnCanvas(target.Rect) >= 0.01f && !targets.Exists(t => t.Owner == target.Owner))
            {
                var (centre, half) = target.Bounds();
                yield return (target, centre, half);
            }
        }
    }

    private static RectTransform? View(ScrollRect scroll) => scroll.Viewport ?? scroll.Transform as RectTransform;

    private static bool IsWithin(Transform node, Transform holder)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at == holder)
            {
                return true;
            }
        }

        return false;
    }
}
