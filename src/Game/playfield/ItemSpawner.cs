using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using UI;

namespace Items;

/// <summary>
/// Owns the play field's population: free items made by button presses, merges and the tutorial, the
/// record of which emoji have a button, and the clearing between levels. Items decide when to call it.
/// </summary>
public sealed class ItemSpawner : Component
{
    private readonly List<Emoji> _itemOnButtonZone = [];

    // Destroyed items stay listed until the next clear; the clear skips them.
    private readonly List<Item> _itemOnGameZone = [];
    internal RulesOfMerge _rules = null!;
    internal ListOfEmojiData _emojiData = null!;
    internal Transform _gameZone = null!;
    internal Template<Item> _itemTemplate = null!;
    internal PanelController _buttonPanel = null!;

    /// <summary>
    /// The most free items the field holds: beyond about this many a frame no longer keeps its pace, and a
    /// saved field that large would come back at every start.
    /// </summary>
    internal int _fieldCap = 1000;
    /// <summary>
    /// Replaced by each new free item, merge results included. DrugItem, CheckFirstPosition and
    /// DestroyLastItem all act on it.
    /// </summary>
    private SceneObject? _newItem;

    /// <summary>A drop found no rule: the dropped item, then its partner, as the error sound plays.</summary>
    internal event Action<Item, Item>? MergeRefused;

    /// <summary>A click (no drag) on a button item or a free item.</summary>
    internal event Action<Item>? ItemClicked;

    internal IReadOnlyList<Emoji> ButtonEmojis => _itemOnButtonZone;

    internal IReadOnlyList<Item> GameZoneItems => _itemOnGameZone;

    internal Item? NewItem => _newItem?.GetComponent<Item>();

    /// <summary>Raised when a button press is refused because the field holds <see cref="_fieldCap"/> free items.</summary>
    internal event Action? FieldFull;

    internal int FreeItemCount => _itemOnGameZone.Count(item => !item.IsDestroyed && !item.IsLeaving);

    /// <summary>Gives each emoji a button on the panel, one after another, or all in this frame when <paramref name="atOnce"/>.</summary>
    public void SpawnButtons(Emoji[] _emojis, bool atOnce = false)
    {
        var data = new List<EmojiData>();
        foreach (var emoji in _emojis)
        {
            data.Add(_emojiData.GetData(emoji));
            _itemOnButtonZone.Add(emoji);
        }

        if (atOnce)
        {
            _buttonPanel.AddAllAtOnce(data, this);
            return;
        }

        _buttonPanel.AddStackItem(data, this);
    }

    public void SpawnItem(Transform pos, Emoji emoji)
    {
        CreateNewItem(emoji, false);
        // CreateNewItem has just set _newItem and placed the tile at the pointer; this moves it to
        // the requested spot.
        _newItem!.Transform.Position = pos.Position;
    }

    public void TryAddEmojiOnPanel(Emoji emoji)
    {
        if (_itemOnButtonZone.Contains(emoji))
        {
            return;
        }

        SpawnButtonItem(emoji);
    }

    public void DestroyLastItem() => NewItem?.DestroySelf();

    public bool TryMergeItems(Emoji first, Emoji second) => TryMergeItems(first, second, MouseData.Instanse.GetMouseWorldPosition());

    /// <summary>As a merge under the pointer, with the result made at <paramref name="at"/> (a click or a key merges where the partner lies).</summary>
    internal bool TryMergeItems(Emoji first, Emoji second, Vector3 at)
    {
        if (!_rules.CheckRule(first, second, out var result))
        {
            return false;
        }

        CreateNewItem(emoji: result, at);
        EventBus.RaiseEmojiCreated(first, second, result);
        return true;
    }

    /// <summary>
    /// A click on an item goes to whoever plays by clicks; with no one listening it is the release it
    /// always was.
    /// </summary>
    internal void ClickItem(Item item)
    {
        if (ItemClicked is null)
        {
            item.OnDownItem();
            return;
        }

        ItemClicked(item);
    }

    internal void RefuseMerge(Item dropped, Item partner) => MergeRefused?.Invoke(dropped, partner);

    public void DrugItem() => NewItem?.FollowPointer();

    /// <summary>Whether a world point lies over the button panel's card, where a drop throws an item away.</summary>
    public bool IsOverStartZone(Vector3 world)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)_buttonPanel.Transform).GetWorldCorners(corners);
        return world.X >= corners[0].X && world.X <= corners[2].X && world.Y >= corners[0].Y && world.Y <= corners[2].Y;
    }

    /// <summary>
    /// A release on a button counts as a release of the tile it made, so a tile dragged straight
    /// off the panel can merge or be discarded.
    /// </summary>
    public void CheckFirstPosition() => NewItem?.OnDownItem();

    public void ClearItemOnGameZone() => ClearGameZone(atOnce: false);

    /// <summary>As <see cref="ClearItemOnGameZone"/>, but the items are gone from this frame instead of shrinking away.</summary>
    internal void RemoveItemsOnGameZoneAtOnce() => ClearGameZone(atOnce: true);

    private void ClearGameZone(bool atOnce)
    {
        foreach (var item in _itemOnGameZone)
        {
            if (!SceneObject.IsAlive(item.SceneObject))
            {
                continue;
            }

            if (atOnce)
            {
                item.RemoveAtOnce();
            }
            else
            {
                item.DestroySelf();
            }
        }

        _itemOnGameZone.Clear();
    }

    public void ClearItemOnButtonZone()
    {
        _itemOnButtonZone.Clear();
        _buttonPanel.Clear();
    }

    /// <summary>
    /// A press on a button: a new free item under the pointer, or, on a full field, nothing but the word that
    /// it is full. Merges still make their item, since each one leaves the field with one item fewer.
    /// </summary>
    public void CreateFromButton(Emoji emoji)
    {
        if (FreeItemCount < _fieldCap)
        {
            CreateNewItem(emoji, true);
            return;
        }

        // The drag and the release of this press must not move or drop the item an earlier press made.
        _newItem = null;
        EventBus.RaiseSoundError();
        FieldFull?.Invoke();
    }

    public void CreateNewItem(Emoji emoji, bool isFastAnimation)
    {
        var data = _emojiData.GetData(emoji);
        var item = _itemTemplate.Clone(_gameZone, MouseData.Instanse.GetMouseWorldPosition());
        item.Init(this, data, isFastAnimation, false);
        // Gives a failed merge a place to return to: a tile dragged through its button never runs
        // its own DragItem, which would otherwise save one.
        item.SaveLastPosition();
        _newItem = item.SceneObject;
        _itemOnGameZone.Add(item);
    }

    private void CreateNewItem(Emoji emoji, Vector3 at)
    {
        CreateNewItem(emoji, false);
        _newItem!.Transform.Position = at;
        NewItem!.SaveLastPosition();
    }

    private void SpawnButtonItem(Emoji emoji)
    {
        _buttonPanel.AddItem(_emojiData.GetData(emoji), this);
        _itemOnButtonZone.Add(emoji);
    }
}
