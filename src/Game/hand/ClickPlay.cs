using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.Input;
using EmojiEras.Platform.UI;
using EmojiEras.Platform.UI.Events;
using Items;
using Utils;

namespace Hand;

/// <summary>
/// The pointer's share of playing without dragging: a click on an item or a button goes to the picker,
/// a click on an empty spot of the field moves the picked item there (on the bin, throws it away), and
/// Escape or a right click lets go of it. A press that wanders past the click slop is a drag, which
/// lets go too: the drag is the player's hand now.
/// </summary>
public sealed class ClickPlay : Component
{
    internal Picker _picker = null!;
    internal ItemSpawner _spawner = null!;
    internal PauseComponent _pause = null!;
    internal float _clickSlop = 10f;
    private readonly List<RaycastResult> _hits = [];
    private Vector2 _downAt;
    private bool _downOnNothing;
    private Vector2 _lastHover = new(float.NaN);

    protected override void OnCreate() => _spawner.ItemClicked += _picker.Act;

    protected override void OnDestroy() => _spawner.ItemClicked -= _picker.Act;

    protected override void OnUpdate()
    {
        var pointer = Engine.Pointer;
        if (Engine.Keys.WasPressed(Key.Escape) || pointer.SecondaryWentDown)
        {
            _picker.LetGo();
        }

        if (pointer.WentDown)
        {
            _downAt = pointer.Position;
            _downOnNothing = !TakesPress(pointer.Position);
        }

        if (pointer.Held && Vector2.Distance(pointer.Position, _downAt) > _clickSlop)
        {
            _downOnNothing = false;
            _picker.LetGo();
        }

        if (pointer.WentUp && _downOnNothing && Vector2.Distance(pointer.Position, _downAt) <= _clickSlop)
        {
            ClickOnField(MouseData.Instanse.GetMouseWorldPosition());
        }

        // With an item picked, the one under a moving pointer swells as the partner a click there would use.
        if (_picker.Picked is not null && !pointer.Held && pointer.Position != _lastHover)
        {
            _lastHover = pointer.Position;
            _picker.Aim(TopItemAt(MouseData.Instanse.GetMouseWorldPosition()));
        }
    }

    private Item? TopItemAt(Vector3 world)
    {
        Item? top = null;
        foreach (var item in _spawner.GameZoneItems)
        {
            if (SceneObject.IsAlive(item.SceneObject) && !item.IsLeaving && Covers(item, world)
                && (top is null || item.Transform.SiblingIndex > top.Transform.SiblingIndex))
            {
                top = item;
            }
        }

        return top;
    }

    private static bool Covers(Item item, Vector3 world)
    {
        var (min, max) = DropPartner.RestBox(item);
        return world.X >= min.X && world.X <= max.X && world.Y >= min.Y && world.Y <= max.Y;
    }

    private void ClickOnField(Vector3 world)
    {
        // The pause frame over the field takes no press of its own; a click on it is no click on the field.
        if (_pause.IsPaused)
        {
            return;
        }

        if (_picker.IsOverBin(world))
        {
            _picker.ThrowAway();
            return;
        }

        if (_picker.IsOnField(world))
        {
            _picker.MoveTo(world);
        }
    }

    // Whether what lies in front there answers a press of its own (a button, a tile, a list).
    private bool TakesPress(Vector2 pixels)
    {
        Engine.RaycastUI(pixels, _hits);
        for (var node = _hits.Count > 0 ? _hits[0].SceneObject.Transform : null; node is not null; node = node.Parent)
        {
            if (Answers<IPointerDownHandler>(node.SceneObject) || Answers<IPointerClickHandler>(node.SceneObject) || Answers<IPointerUpHandler>(node.SceneObject))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Answers<T>(SceneObject sceneObject)
        where T : class
    {
        foreach (var handler in sceneObject.GetComponents<T>())
        {
            if (handler is Component { IsActiveAndEnabled: true })
            {
                return true;
            }
        }

        return false;
    }
}
