/*
 * Turns pointer events and trigger contacts into creating, moving, merging and discarding emoji
 * tiles. ItemPointer calls OnClickOnItem on press, DragItem during a drag and OnDownItem on
 * release. On a button all three go to the ItemSpawner, which acts on the free item it made last;
 * on a free item they act on the tile itself. Trigger callbacks keep the merge partner and the
 * start-zone flag current, and the release reads both to decide the outcome. Init must run first,
 * since it supplies the spawner.
 */
using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Utils;

namespace Items;

/// <summary>
/// One emoji tile. A button item sits on the panel and hands presses and drags to the free item it
/// makes; a free item is dragged around the game zone and dropped on another to try a merge. Contacts
/// tell a free item its merge partner (the last free item it entered) and whether it is over the
/// start zone, where a drop throws it away.
/// </summary>
public sealed class Item : Component
{
    internal Image _icon = null!;
    internal Text _text = null!;
    internal ItemAnimation _animation = null!;
    internal UIBoxCollider _boxCollider = null!;
    /// <summary>
    /// An item's tile carries a UIBoxCollider too, so parting from another item also clears this
    /// flag; a stay report from the zone sets it again.
    /// </summary>
    private bool _isTouchStartZone;
    private ItemSpawner _itemSpawner = null!;
    private Item? _mergeItem;
    private Vector3 _lastPosition;
    /// <summary>
    /// True from one release to the next drag event, so _lastPosition is taken once per drag,
    /// before the tile moves.
    /// </summary>
    private bool _isFistDrag = true;

    public bool IsButton { get; private set; }

    public Emoji Emoji { get; private set; }

    /// <summary>True once the item is on its way off the field, while its hide animation still plays.</summary>
    internal bool IsLeaving { get; private set; }

    public UIBoxCollider BoxCollider => _boxCollider;

    public ItemAnimation Animation => _animation;

    internal Item? MergeItem => _mergeItem;

    internal bool IsTouchStartZone => _isTouchStartZone;

    internal Vector3 LastPosition => _lastPosition;

    public void Init(ItemSpawner itemSpawner, EmojiData emojiData, bool isFastAnimation, bool isButton)
    {
        _itemSpawner = itemSpawner;
        IsButton = isButton;
        _icon.Sprite = SpriteAssets.Emoji(Engine, emojiData.Icon);
        _text.Value = emojiData.Name;
        Emoji = emojiData.Emoji;
        // Comes last because Show enables the collider, and the trigger callbacks branch on
        // IsButton.
        _animation.Show(isFastAnimation, null);
    }

    public void OnClickOnItem()
    {
        if (IsButton)
        {
            _itemSpawner.CreateNewItem(Emoji, true);
            return;
        }

        Transform.SetAsLastSibling();
    }

    public void DragItem()
    {
        if (_isFistDrag)
        {
            SaveLastPosition();
            _isFistDrag = false;
        }

        if (IsButton)
        {
            _itemSpawner.DrugItem();
            return;
        }

        Transform.Position = MouseData.Instanse.GetMouseWorldPosition();
    }

    public void OnDownItem()
    {
        _isFistDrag = true;
        if (IsButton)
        {
            _itemSpawner.CheckFirstPosition();
            return;
        }

        // Checked before the partner, so a tile dropped where it touches both the zone and another
        // item is discarded without a merge.
        if (_isTouchStartZone)
        {
            DestroySelf();
            return;
        }

        if (_mergeItem is null)
        {
            return;
        }

        TryMerge(_mergeItem);
    }

    public void SaveLastPosition() => _lastPosition = Transform.Position;

    public void DestroySelf()
    {
        // Set before the shrink starts; the scene object itself lives on until OnHidden destroys
        // it.
        IsLeaving = true;
        _animation.Hide(OnHidden);
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (IsButton)
        {
            return;
        }

        if (other.GetComponent<Item>() is { } item)
        {
            Enter(item);
            return;
        }

        MarkStartZone(other);
    }

    protected override void OnTriggerStay(Collider2D other)
    {
        if (IsButton)
        {
            return;
        }

        if (other.GetComponent<Item>() is { } item)
        {
            if (!item.IsButton)
            {
                // Whichever item reported last becomes the partner, without the swell that Enter
                // gives. When the current partner leaves, another tile still in contact can take
                // its place this way.
                _mergeItem = item;
            }

            return;
        }

        MarkStartZone(other);
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        if (IsButton)
        {
            return;
        }

        var item = other.GetComponent<Item>();
        // Leaving a tile that is not the current partner must not drop the partner.
        if (item is not null && item == _mergeItem)
        {
            item.Animation.HideMerge();
            _mergeItem = null;
        }

        if (other.GetComponent<UIBoxCollider>() is not null)
        {
            _isTouchStartZone = false;
        }
    }

    private void TryMerge(Item partner)
    {
        // On success the spawner has already created the result when this returns, so only the two
        // sources remain to be removed.
        if (!_itemSpawner.TryMergeItems(Emoji, partner.Emoji))
        {
            EventBus.RaiseSoundError();
            // The callback covers a tile sent back to a spot over the start zone, where it is
            // discarded.
            _animation.ErrorMerge(Transform, _lastPosition, DestroyIfOnStartZone);
            return;
        }

        EventBus.RaiseSoundMerge();
        partner.DestroySelf();
        DestroySelf();
    }

    private void DestroyIfOnStartZone()
    {
        if (_isTouchStartZone)
        {
            DestroySelf();
        }
    }

    private void Enter(Item item)
    {
        if (item.IsButton)
        {
            return;
        }

        // The former partner shrinks back first, so the swell moves on to the new one.
        _mergeItem?.Animation.HideMerge();
        _mergeItem = item;
        item.Animation.ShowMerge();
    }

    private void MarkStartZone(Collider2D other)
    {
        if (other.GetComponent<UIBoxCollider>() is not null)
        {
            _isTouchStartZone = true;
        }
    }

    private void OnHidden()
    {
        // The partner may have been destroyed while this tile was still shrinking.
        if (_mergeItem is not null && SceneObject.IsAlive(_mergeItem.SceneObject))
        {
            _mergeItem.Animation.HideMerge();
        }

        SceneObject.Destroy();
    }
}
