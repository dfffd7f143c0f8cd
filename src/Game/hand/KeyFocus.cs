using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.Rendering;
using EmojiEras.Platform.Input;
using EmojiEras.Platform.UI;
using EmojiEras.Platform.UI.Scrolling;
using EncyclopediaSystem;
using Items;
using Utils;

namespace Hand;

/// <summary>
/// Play and every card by keys: the arrows and Tab (Shift+Tab back) move a ring over whatever a press
/// could reach now (the panel's buttons on the page shown, the field's items, the tools, or the buttons
/// and opened encyclopedia slots of the card on top), Enter or Space acts as a click there; with an
/// item picked, the arrows also stop on the empty spots of the field, where Enter puts it down. Delete
/// throws the picked item in the bin, Page Up and Page Down page the panel (or scroll the open list).
/// The game's sliders only show a value (the volumes have their own buttons), so they take no focus.
/// What is covered by a card or the pause is out of reach, as it is for the pointer. The ring shows
/// from the first key and hides at the next press of the pointer.
/// </summary>
public sealed class KeyFocus : Component
{
    // Kept once: read every frame, a list made here would be garbage every frame.
    private static readonly (Key Key, Vector2 Direction)[] ArrowKeys =
        [(Key.Up, Vector2.UnitY), (Key.Down, -Vector2.UnitY), (Key.Left, -Vector2.UnitX), (Key.Right, Vector2.UnitX)];

    private const int LookEvery = 6;

    /// <summary>How many places a ring pushed out of (by a card, the pause) are remembered.</summary>
    private const int CoveredKept = 8;

    // The middle and near each corner, as shares of the half size.
    private static readonly Vector2[] Probes = [Vector2.Zero, new(-0.6f, -0.6f), new(0.6f, -0.6f), new(-0.6f, 0.6f), new(0.6f, 0.6f)];

    // A panel button on the page shown is never half covered; one on another page is masked all over.
    private static readonly Vector2[] Middle = [Vector2.Zero];

    /// <summary>Wheel notches one Page key scrolls an open list by.</summary>
    private const float ListPage = 3f;

    internal Picker _picker = null!;
    internal GarbageButton _bin = null!;
    internal PagedScrollView _pager = null!;
    internal RectTransform _ring = null!;
    internal ItemSpawner _spawner = null!;
    internal Encyclopedia _encyclopedia = null!;
    internal DeskCommands _desk = null!;
    internal FieldCursor _cursor = null!;
    internal float _ringGap = 14f;
    private readonly List<FocusTarget> _targets = [];
    private readonly List<Vector2> _centres = [];
    private readonly List<RaycastResult> _hits = [];

    // Where the ring stood when something came over it, latest last: once that goes, the ring goes back
    // there (to the button that opened a card, say) rather than to whatever lies nearest.
    private readonly List<FocusTarget> _covered = [];
    private FocusTarget? _focus;

    // Targets past this index lie beyond a list's fold: reached by a step, never kept once scrolled away.
    private int _inReach;
    private bool _fieldOpen;
    private Vector2 _lastCentre;
    private bool _wanted;
    private (Component? Target, Item? Picked) _aimed;

    public FocusTarget? Focus => _focus is { IsAlive: true } focus ? focus : null;

    public bool ShowsRing => _ring.SceneObject.ActiveSelf;

    /// <summary>Everything a press could reach now, in no particular order.</summary>
    public IReadOnlyList<FocusTarget> Reachable()
    {
        Collect();
        return _targets;
    }

    /// <summary>Moves the focus by one navigation step, as the arrows and Tab do.</summary>
    public void Move(Vector2 direction)
    {
        Collect();
        var from = IndexOfFocus(_targets);
        var targets = _centres.Count;
        if (from >= 0 && _fieldOpen)
        {
            _cursor.AddSpots(_centres[from], _centres);
        }

        var to = FocusOrder.Arrow(_centres, from, direction);
        if (to < targets)
        {
            _centres.RemoveRange(targets, _centres.Count - targets);
            Step(_ => to);
            return;
        }

        _cursor.ShowAt(_centres[to]);
        _centres.RemoveRange(targets, _centres.Count - targets);
        _focus = _cursor.Target;
        _lastCentre = _cursor.Spot;
        Show(true);
    }

    public void Next(bool backwards) => Step(targets => FocusOrder.Tab(_centres, IndexOfFocus(targets), backwards));

    /// <summary>What a click on the focused target would do.</summary>
    public void Act()
    {
        // With the ring hidden the player cannot see what would be acted on: the first press shows it.
        if (!ShowsRing || Focus is not { } focus || !IsReachable(focus))
        {
            Step(targets => IndexOfFocus(targets) is var at and >= 0 ? at : FocusOrder.Tab(_centres, -1, false));
            return;
        }

        Show(true);
        switch (focus.Kind)
        {
            case FocusKind.Button when focus.Owner is Button { IsInteractable: true } button:
                button.OnClick.Invoke();
                break;
            case FocusKind.Button:
                PressLocked(focus.Owner.SceneObject);
                break;
            case FocusKind.ButtonItem:
                _picker.TakeOut((Item)focus.Owner);
                break;
            case FocusKind.FreeItem:
                _picker.Act((Item)focus.Owner);
                break;
            case FocusKind.Bin:
                _picker.ThrowAway();
                break;
            case FocusKind.EncyclopediaSlot:
                _encyclopedia.Tap((InfoItem)focus.Owner);
                break;
            case FocusKind.FieldSpot:
                PutDown();
                break;
        }
    }

    public void ThrowAway()
    {
        if (_picker.Picked is null && Focus is { Kind: FocusKind.FreeItem } focus)
        {
            _picker.Pick((Item)focus.Owner);
        }

        _picker.ThrowAway();
    }

    /// <summary>Turns the panel's page, or, with a list open (the encyclopedia), scrolls it by a few rows.</summary>
    public void Page(int by)
    {
        foreach (var (scroll, notch) in _desk._lists)
        {
            if (scroll.IsActiveAndEnabled)
            {
                scroll.ScrollBy(new Vector2(0f, by * ListPage * notch));
                return;
            }
        }

        _pager.GoToPage(_pager.CurrentPage + by);
    }

    protected override void OnCreate() => _ring.SceneObject.SetActive(false);

    protected override void OnUpdate()
    {
        if (Engine.Pointer.WentDown)
        {
            Show(false);
        }

        var keys = Engine.Keys;
        if (keys.Command || keys.Alt)
        {
            return;
        }

        if (keys.WasPressed(Key.Tab))
        {
            Next(keys.Shift);
        }

        MoveByArrows(keys);
        if (keys.WasPressed(Key.Enter) || (keys.WasPressed(Key.Space) && !keys.TextEntry))
        {
            Act();
        }

        if (keys.WasPressed(Key.Delete) && !keys.TextEntry)
        {
            ThrowAway();
        }

        if (keys.WasPressed(Key.PageUp) || keys.WasPressed(Key.PageDown))
        {
            Page(keys.WasPressed(Key.PageUp) ? -1 : 1);
        }
    }

    protected override void OnLateUpdate()
    {
        Follow();
        TellFocusBox();
    }

    // The backend shows the whole text of a label cut short where the ring rests, as under the pointer.
    private void TellFocusBox()
    {
        if (!ShowsRing || Focus is not { } focus || Engine.MainCamera is not { } camera)
        {
            Engine.FocusBox = null;
            return;
        }

        var (centre, half) = focus.Bounds();
        var corner = camera.WorldToScreen(new Vector3(centre - half, 0f));
        var opposite = camera.WorldToScreen(new Vector3(centre + half, 0f));
        var min = Vector2.Min(corner, opposite);
        var size = Vector2.Abs(opposite - corner);
        Engine.FocusBox = new ScreenRect(min.X, min.Y, size.X, size.Y);
    }

    private void Follow()
    {
        if (!_wanted)
        {
            return;
        }

        // A target that went, shrank away or was covered hands the ring to the nearest one in reach;
        // with none in reach (a card on its way in) it looks again every few frames.
        if (Focus is not { } focus || DeskCommands.ScaleOnCanvas(focus.Rect) < 0.01f || !IsReachable(focus))
        {
            if (!ShowsRing && Engine.Time.FrameCount % LookEvery != 0)
            {
                return;
            }

            if (Focus is { } covered && DeskCommands.ScaleOnCanvas(covered.Rect) >= 0.01f)
            {
                KeepCovered(covered);
            }

            Collect();
            var index = IndexOfFocus(_targets);

            // A list scrolled on by the wheel or a drag took the focus out of view: it stays in view.
            if (index >= _inReach)
            {
                index = Nearest(_inReach);
            }

            _ring.SceneObject.SetActive(index >= 0);
            if (index < 0)
            {
                return;
            }

            _focus = focus = _targets[index];
        }

        if (_cursor.IsShown && focus.Kind != FocusKind.FieldSpot)
        {
            _cursor.Hide();
        }

        var aimed = focus.Kind == FocusKind.FreeItem ? focus.Owner : null;
        if ((aimed, _picker.Picked) != _aimed && (aimed is not null || focus.Kind == FocusKind.FieldSpot))
        {
            _aimed = (aimed, _picker.Picked);
            _picker.Aim(aimed as Item);
        }

        var (centre, half) = focus.Bounds();
        _lastCentre = centre;
        var parent = (RectTransform)_ring.Parent!;
        var low = parent.InverseTransformPoint(new Vector3(centre - half, 0f));
        var high = parent.InverseTransformPoint(new Vector3(centre + half, 0f));
        _ring.SizeDelta = new Vector2(MathF.Abs(high.X - low.X), MathF.Abs(high.Y - low.Y)) + new Vector2(2f * _ringGap);
        _ring.Position = new Vector3(centre, _ring.Position.Z);
    }

    // A locked button does nothing of its own; a part of it may still answer, as it does to a pointer's press.
    private static void PressLocked(SceneObject button)
    {
        foreach (var part in button.GetComponents<IPressWhileLocked>())
        {
            part.PressedWhileLocked();
        }
    }

    // The picked item goes to the spot and the focus goes with it, so the next Enter lets go of it there.
    private void PutDown()
    {
        if (_picker.Picked is not { } picked)
        {
            return;
        }

        _picker.MoveTo(new Vector3(_cursor.Spot, 0f));
        _cursor.Hide();
        _focus = new FocusTarget(picked, (RectTransform)picked.Transform, FocusKind.FreeItem);
        _lastCentre = _cursor.Spot;
        Show(true);
    }

    private void MoveByArrows(KeyboardState keys)
    {
        foreach (var (key, direction) in ArrowKeys)
        {
            if (!keys.WasPressed(key))
            {
                continue;
            }

            Move(direction);
        }
    }

    private void Step(Func<List<FocusTarget>, int> choose)
    {
        Collect();
        var index = choose(_targets);
        _focus = index < 0 ? null : _targets[index];
        _lastCentre = index < 0 ? _lastCentre : _centres[index];
        if (_focus is { } focus)
        {
            ListReach.Reveal(Lists, focus);
        }
        Show(_focus is not null);
    }

    // The focused target's place among those reachable now; gone or covered, the one nearest to where it was.
    private int IndexOfFocus(List<FocusTarget> targets)
    {
        if (_focus is not { } focus)
        {
            return -1;
        }

        var index = targets.FindIndex(target => target.Owner == focus.Owner);
        if (index >= 0 || targets.Count == 0)
        {
            return index;
        }

        for (var i = _covered.Count - 1; i >= 0; i--)
        {
            var owner = _covered[i].Owner;
            var back = targets.FindIndex(0, Math.Min(_inReach, targets.Count), target => target.Owner == owner);
            if (back >= 0)
            {
                _covered.RemoveRange(i, _covered.Count - i);
                return back;
            }
        }

        return Enumerable.Range(0, targets.Count).MinBy(i => Vector2.DistanceSquared(_centres[i], _lastCentre));
    }

    private void KeepCovered(FocusTarget target)
    {
        _covered.RemoveAll(kept => !kept.IsAlive || kept.Owner == target.Owner);
        _covered.Add(target);
        if (_covered.Count > CoveredKept)
        {
            _covered.RemoveAt(0);
        }
    }

    private int Nearest(int among) =>
        among == 0 ? -1 : Enumerable.Range(0, among).MinBy(i => Vector2.DistanceSquared(_centres[i], _lastCentre));

    private void Collect()
    {
        _targets.Clear();
        foreach (var button in Engine.FindAll<Button>())
        {
            Consider(new FocusTarget(button, (RectTransform)button.Transform, FocusKind.Button));
        }

        foreach (var slot in Engine.FindAll<InfoItem>())
        {
            if (slot.IsHaveData)
            {
                Consider(new FocusTarget(slot, (RectTransform)slot.Transform, FocusKind.EncyclopediaSlot));
            }
        }

        // A field of a thousand items must not cost a thousand ray casts a key: the field is either open
        // or under a card as a whole, so one free item's answer stands for all of them.
        bool? fieldOpen = null;
        _fieldOpen = false;
        foreach (var item in _spawner.GameZoneItems)
        {
            if (!SceneObject.IsAlive(item.SceneObject) || item.IsLeaving || item.IsButton)
            {
                continue;
            }

            var target = new FocusTarget(item, (RectTransform)item.Transform, FocusKind.FreeItem);
            fieldOpen ??= IsFieldOpenAt(target);
            if (fieldOpen == true && target.IsAlive && DeskCommands.ScaleOnCanvas(target.Rect) >= 0.01f)
            {
                _targets.Add(target);
            }
        }

        foreach (var button in _spawner._buttonPanel.ItemsOnPanel)
        {
            Consider(new FocusTarget(button, (RectTransform)button.Transform, FocusKind.ButtonItem), Middle);
        }

        _fieldOpen = fieldOpen == true;
        if (_fieldOpen && _cursor.IsShown)
        {
            _targets.Add(_cursor.Target);
        }

        // The bin takes no presses of its own; it is in reach whenever the field is.
        if (fieldOpen == true || _targets.Exists(target => target.Kind == FocusKind.ButtonItem))
        {
            _targets.Add(new FocusTarget(_bin, (RectTransform)_bin.Transform, FocusKind.Bin));
        }

        _centres.Clear();
        foreach (var target in _targets)
        {
            _centres.Add(target.Bounds().Centre);
        }

        _inReach = _targets.Count;
        ListReach.AddBeyondTheFold(Lists, _targets, _centres, view => IsReachable(view, Middle));
    }

    private IEnumerable<ScrollRect> Lists => _desk._lists.Select(list => list.Scroll);

    private bool Consider(FocusTarget target) => Consider(target, Probes);

    private bool Consider(FocusTarget target, Vector2[] probes)
    {
        if (!target.IsAlive || DeskCommands.ScaleOnCanvas(target.Rect) < 0.01f || !IsReachable(target, probes))
        {
            return false;
        }

        _targets.Add(target);
        return true;
    }

    // A press at its middle, or near one of its corners, would land on it and not on something over it.
    private bool IsReachable(FocusTarget target) => target.Kind switch
    {
        // A spot is no press target of its own: it is in reach while the field is, with an item to put there.
        FocusKind.FieldSpot => _cursor.IsShown && _picker.Picked is { } picked && IsFieldOpenAt(new FocusTarget(picked, (RectTransform)picked.Transform, FocusKind.FreeItem)),
        FocusKind.FreeItem or FocusKind.ButtonItem => IsReachable(target, Middle),
        _ => IsReachable(target, Probes),
    };

    private bool IsReachable(FocusTarget target, Vector2[] probes)
    {
        var (centre, half) = target.Bounds();
        foreach (var probe in probes)
        {
            var pixels = Engine.MainCamera!.WorldToScreen(new Vector3(centre + (probe * half), 0f));
            Engine.RaycastUI(pixels, _hits);
            if (_hits.Count > 0 && IsWithin(_hits[0].SceneObject.Transform, target.Rect))
            {
                return true;
            }
        }

        return false;
    }

    // Open when a press on the item would land on the field's items (this one or one lying over it).
    private bool IsFieldOpenAt(FocusTarget target)
    {
        Engine.RaycastUI(Engine.MainCamera!.WorldToScreen(new Vector3(target.Bounds().Centre, 0f)), _hits);
        for (var node = _hits.Count > 0 ? _hits[0].SceneObject.Transform : null; node is not null; node = node.Parent)
        {
            if (node.SceneObject.GetComponent<Item>() is { IsButton: false })
            {
                return true;
            }
        }

        return false;
    }

    private void Show(bool shown)
    {
        _wanted = shown;
        _ring.SceneObject.SetActive(shown);
        if (!shown)
        {
            _cursor.Hide();
        }

        if (shown)
        {
            OnLateUpdate();
        }
    }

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
