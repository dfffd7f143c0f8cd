using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.Tweening;
using EmojiEras.Platform.UI;

namespace Items;

/// <summary>
/// Keeps every free item where the player can reach it: one left resting outside the game zone (over
/// the top bar, the goal panel, past the window's edge) glides back in once the pointer lets go, and a
/// resize or a layout switch puts every one inside at once.
/// </summary>
public sealed class ItemsInReach : Component
{
    internal ItemSpawner _spawner = null!;
    internal RectTransform _zone = null!;
    internal float _glideTime = 0.25f;
    private Dictionary<Item, Vector3> _lastSeen = [];
    private Dictionary<Item, Vector3> _seenNow = [];
    private readonly Dictionary<Item, Tween> _glides = [];

    /// <summary>How many free items the play field holds.</summary>
    public int FreeCount => FreeItems().Count();

    /// <summary>Moves every free item inside the zone now, without a glide (the view just changed under them).</summary>
    public void PullInsideNow()
    {
        foreach (var item in FreeItems())
        {
            if (_glides.Remove(item, out var glide))
            {
                glide.Kill();
            }

            item.Transform.Position = Inside(item);
            _lastSeen[item] = item.Transform.Position;
        }
    }

    /// <summary>The item's world position moved the least distance that puts its whole tile inside the zone.</summary>
    public Vector3 Inside(Item item) => Inside(item, _zone.GetWorldCorners());

    private static Vector3 Inside(Item item, ReadOnlySpan<Vector3> corners)
    {
        var half = HalfExtent(item);
        var position = item.Transform.Position;
        var minX = corners[0].X + half.X;
        var maxX = corners[2].X - half.X;
        var minY = corners[0].Y + half.Y;
        var maxY = corners[2].Y - half.Y;
        var x = minX <= maxX ? Math.Clamp(position.X, minX, maxX) : (corners[0].X + corners[2].X) / 2f;
        var y = minY <= maxY ? Math.Clamp(position.Y, minY, maxY) : (corners[0].Y + corners[2].Y) / 2f;
        return new Vector3(x, y, position.Z);
    }

    // Only items that rest: one held by the pointer, moved by its own animation this frame, on its way
    // back after a failed merge or on its way out is left alone. One whose tile only overlaps the
    // panel's edge rests like any other and comes in.
    protected override void OnLateUpdate()
    {
        if (Engine.Pointer.Held)
        {
            _lastSeen.Clear();
            return;
        }

        // Swapped each frame, so items gone since the last one drop out of the record. Runs every frame
        // over every free item, so the zone is measured once and the items are walked without an iterator.
        _seenNow.Clear();
        Span<Vector3> corners = stackalloc Vector3[4];
        var measured = false;
        var items = _spawner.GameZoneItems;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!SceneObject.IsAlive(item.SceneObject) || item.IsButton)
            {
                continue;
            }

            var position = item.Transform.Position;
            var resting = _lastSeen.TryGetValue(item, out var last) && last == position;
            _seenNow[item] = position;
            if (!resting || IsGliding(item) || item.IsLeaving || item.IsGoingBack)
            {
                continue;
            }

            if (!measured)
            {
                _zone.GetWorldCorners(corners);
                measured = true;
            }

            var inside = Inside(item, corners);
            if (Vector2.DistanceSquared(new Vector2(inside.X, inside.Y), new Vector2(position.X, position.Y)) > 1e-6f)
            {
                Glide(item, inside);
            }
        }

        (_lastSeen, _seenNow) = (_seenNow, _lastSeen);
    }

    private void Glide(Item item, Vector3 target)
    {
        _glides[item] = item.Transform.MoveTo(target, _glideTime).SetEase(Ease.OutQuad).SetTarget(item.SceneObject);
    }

    private bool IsGliding(Item item)
    {
        if (!_glides.TryGetValue(item, out var glide))
        {
            return false;
        }

        if (glide.IsActive)
        {
            return true;
        }

        _glides.Remove(item);
        return false;
    }

    private static Vector2 HalfExtent(Item item)
    {
        var rect = (RectTransform)item.Transform;
        var size = rect.LaidOutSize;
        var scale = rect.LossyScale;
        return new Vector2(MathF.Abs(size.X * scale.X), MathF.Abs(size.Y * scale.Y)) / 2f;
    }

    private IEnumerable<Item> FreeItems()
    {
        foreach (var item in _spawner.GameZoneItems)
        {
            if (SceneObject.IsAlive(item.SceneObject) && !item.IsButton)
            {
                yield return item;
            }
        }
    }
}
