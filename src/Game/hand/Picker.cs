using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.Tweening;
using EmojiEras.Platform.UI;
using Items;
using LevelComponents;

namespace Hand;

/// <summary>
/// Play without dragging: one free item at a time is picked (a ring and a lift, a deeper shadow under
/// the tile, show it; the tile's size is left to its own animations), and what the player points at
/// next says what it does: another item is a drop on it, an empty spot of the field a move there, the
/// bin a throw. A button puts its item on the field at the nearest free spot (clear of other items, the
/// desk tools and the goal circles) and picks it. Clicks, keys and the pad all play through here.
/// </summary>
public sealed class Picker : Component
{
    internal ItemSpawner _spawner = null!;
    internal RectTransform _zone = null!;
    internal GarbageButton _bin = null!;
    internal RectTransform _ring = null!;
    internal ILevelOnField _level = null!;

    /// <summary>The desk tools on the board, which a new item never covers.</summary>
    internal RectTransform[] _avoid = [];
    internal Vector2 _liftOffset = new(0f, -26f);
    internal float _liftBlur = 36f;
    internal float _moveTime = 0.22f;
    private Item? _picked;
    private (Vector2 Offset, float Blur) _restShadow;

    public Item? Picked => IsFree(_picked) ? _picked : null;

    /// <summary>What a click or the action key on an item means.</summary>
    public void Act(Item item)
    {
        if (item.IsButton)
        {
            TakeFromButton(item);
            return;
        }

        if (!IsFree(item))
        {
            return;
        }

        if (Picked is not { } picked)
        {
            Pick(item);
            return;
        }

        if (picked == item)
        {
            LetGo();
            return;
        }

        LetGo();
        picked.DropOn(item);
    }

    /// <summary>Moves the picked item to a world point of the field, and keeps it picked.</summary>
    public void MoveTo(Vector3 world)
    {
        if (Picked is not { } picked)
        {
            return;
        }

        picked.Transform.MoveTo(world with { Z = picked.Transform.Position.Z }, _moveTime).SetEase(Ease.OutQuad).SetTarget(picked.SceneObject);
    }

    /// <summary>A button's item put on the field and picked without a pointer: it comes out of the button.</summary>
    public void TakeOut(Item button)
    {
        if (!button.IsButton)
        {
            return;
        }

        // As a press on the button would: on a full field nothing comes out.
        _spawner.CreateFromButton(button.Emoji);
        if (_spawner.NewItem is not { } item)
        {
            return;
        }

        item.Transform.Position = button.Transform.Position with { Z = item.Transform.Position.Z };
        item.SaveLastPosition();
        TakeFromButton(button);
    }

    /// <summary>Throws the picked item in the bin.</summary>
    public void ThrowAway()
    {
        if (Picked is not { } picked)
        {
            return;
        }

        LetGo();
        _bin.Throw(picked);
    }

    /// <summary>What the hand points at now: the item a click or Enter there would drop the picked one on swells as its partner.</summary>
    public void Aim(Item? item)
    {
        if (Picked is { } picked)
        {
            picked.PreviewPartner(item is not null && item != picked && IsFree(item) ? item : null);
        }
    }

    public void LetGo()
    {
        if (_picked is { } item && SceneObject.IsAlive(item.SceneObject) && item.GetComponent<Image>() is { } tile)
        {
            (tile.ShadowOffset, tile.ShadowBlur) = _restShadow;
            item.PreviewPartner(null);
        }

        _picked = null;
        _ring.SceneObject.SetActive(false);
    }

    public void Pick(Item item)
    {
        LetGo();
        _picked = item;
        item.Transform.SetAsLastSibling();
        if (item.GetComponent<Image>() is { } tile)
        {
            _restShadow = (tile.ShadowOffset, tile.ShadowBlur);
            (tile.ShadowOffset, tile.ShadowBlur) = (_liftOffset, _liftBlur);
        }

        _ring.SceneObject.SetActive(true);
        FollowPicked();
    }

    /// <summary>Whether a world point lies over the bin, where a click throws the picked item away.</summary>
    public bool IsOverBin(Vector3 world) => Contains((RectTransform)_bin.Transform, world, 1.3f);

    /// <summary>Whether a world point lies on the field where items live.</summary>
    public bool IsOnField(Vector3 world) => Contains(_zone, world, 1f) && !_spawner.IsOverStartZone(world);

    protected override void OnCreate() => _ring.SceneObject.SetActive(false);

    protected override void OnLateUpdate()
    {
        if (_picked is null)
        {
            return;
        }

        if (Picked is null)
        {
            LetGo();
            return;
        }

        FollowPicked();
    }

    // The press made the item over its button; a click sends it to the field's nearest free spot.
    private void TakeFromButton(Item button)
    {
        if (_spawner.NewItem is not { } item || item.Emoji != button.Emoji || !IsFree(item))
        {
            return;
        }

        var spot = FreeSpot.Nearest(item, button.Transform.Position, _zone, _spawner.GameZoneItems, Avoided());
        Pick(item);
        item.Transform.MoveTo(spot, _moveTime).SetEase(Ease.OutQuad).SetTarget(item.SceneObject);
    }

    // The desk tools, and the level's goal circles, which a new item would hide.
    private List<RectTransform> Avoided()
    {
        var avoided = new List<RectTransform>(_avoid);
        foreach (var sticker in _level.CurrentLevelPoints?.Stickers ?? [])
        {
            if (sticker.Transform.Children.OfType<RectTransform>().FirstOrDefault() is { } circle)
            {
                avoided.Add(circle);
            }
        }

        return avoided;
    }

    private void FollowPicked()
    {
        var item = _picked!;
        _ring.Position = item.Transform.Position;
        _ring.LocalScale = new Vector3(item.Transform.LocalScale.X, item.Transform.LocalScale.Y, 1f);
    }

    private static bool IsFree(Item? item) =>
        item is not null && SceneObject.IsAlive(item.SceneObject) && !item.IsButton && !item.IsLeaving;

    private static bool Contains(RectTransform rect, Vector3 world, float grow)
    {
        var corners = rect.GetWorldCorners();
        var centre = (corners[0] + corners[2]) / 2f;
        var half = (corners[2] - corners[0]) / 2f * grow;
        return MathF.Abs(world.X - centre.X) <= MathF.Abs(half.X) && MathF.Abs(world.Y - centre.Y) <= MathF.Abs(half.Y);
    }
}
