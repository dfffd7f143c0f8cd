using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Items;

namespace Hand;

/// <summary>
/// Where keys and the pad put a picked item down on an empty part of the field: the spots a step of
/// half a tile apart, counted from where the focus stands, that lie wholly on the field and clear of
/// every other item and the desk tools; and a faint copy of the picked tile, picture and name, on the
/// spot chosen, so the player sees where it would go before it goes.
/// </summary>
public sealed class FieldCursor : Component
{
    internal Picker _picker = null!;
    internal RectTransform _ghost = null!;
    internal Image _icon = null!;
    internal Text _name = null!;

    public bool IsShown => _ghost.SceneObject.ActiveSelf;

    /// <summary>The cursor as a place the focus can stand on.</summary>
    public FocusTarget Target => new(this, _ghost, FocusKind.FieldSpot);

    /// <summary>The centre of the spot shown, in world units.</summary>
    public Vector2 Spot => new(_ghost.Position.X, _ghost.Position.Y);

    /// <summary>Adds the free spots around a point to a list of centres; none while nothing is picked.</summary>
    public void AddSpots(Vector2 from, List<Vector2> into)
    {
        if (_picker.Picked is not { } picked)
        {
            return;
        }

        var (min, max) = DropPartner.RestBox(picked);
        var half = (max - min) / 2f;

        // A tile laid out at next to no size would make the grid crawl over the field by next to nothing.
        if (!(half.X > 1e-4f && half.Y > 1e-4f))
        {
            return;
        }

        var zone = _picker._zone.GetWorldCorners();
        var low = Vector2.Min(new Vector2(zone[0].X, zone[0].Y), new Vector2(zone[2].X, zone[2].Y)) + half;
        var high = Vector2.Max(new Vector2(zone[0].X, zone[0].Y), new Vector2(zone[2].X, zone[2].Y)) - half;
        for (var y = from.Y - (MathF.Floor((from.Y - low.Y) / half.Y) * half.Y); y <= high.Y + 1e-4f; y += half.Y)
        {
            for (var x = from.X - (MathF.Floor((from.X - low.X) / half.X) * half.X); x <= high.X + 1e-4f; x += half.X)
            {
                var spot = new Vector2(x, y);
                if (IsOpen(spot, half, picked))
                {
                    into.Add(spot);
                }
            }
        }
    }

    /// <summary>Shows the picked tile's faint copy on a spot of the field.</summary>
    public void ShowAt(Vector2 spot)
    {
        if (_picker.Picked is not { } picked)
        {
            return;
        }

        var (min, max) = DropPartner.RestBox(picked);
        var scale = _ghost.Parent?.LossyScale ?? Vector3.One;
        _ghost.SizeDelta = new Vector2((max.X - min.X) / MathF.Abs(scale.X), (max.Y - min.Y) / MathF.Abs(scale.Y));
        _ghost.Position = new Vector3(spot, _ghost.Position.Z);
        _icon.Sprite = picked._icon.Sprite;
        _name.Value = picked._text.Value;
        _ghost.SceneObject.SetActive(true);
    }

    public void Hide() => _ghost.SceneObject.SetActive(false);

    protected override void OnCreate() => Hide();

    protected override void OnLateUpdate()
    {
        if (IsShown && _picker.Picked is null)
        {
            Hide();
        }
    }

    // The grid keeps the tile inside the field; its corners keep it off the panel, which lies over the field.
    private bool IsOpen(Vector2 spot, Vector2 half, Item picked)
    {
        for (var corner = 0; corner < 4; corner++)
        {
            var at = spot + new Vector2(corner % 2 == 0 ? -half.X : half.X, corner < 2 ? -half.Y : half.Y);
            if (_picker._spawner.IsOverStartZone(new Vector3(at, 0f)))
            {
                return false;
            }
        }

        return FreeSpot.IsClear(spot, half, picked, _picker._spawner.GameZoneItems, _picker._avoid);
    }
}
