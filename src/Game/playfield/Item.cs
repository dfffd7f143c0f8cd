using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Languages;
using Utils;

namespace Items;

/// <summary>
/// One emoji tile. A button item sits on the panel and hands presses and drags to the free item it
/// makes; a free item is dragged around the game zone and dropped on another to try a merge. What a
/// drop does follows the pointer, not the tile's edges: it throws the item away only when the pointer
/// is over the button panel, and the partner is the item under the pointer (else the one covered most),
/// the same one the highlight shows while dragging. Contacts still say whether the tile touches the
/// panel at all.
/// </summary>
public sealed class Item : Component
{
    internal Image _icon = null!;
    internal Text _text = null!;
    internal ItemAnimation _animation = null!;
    internal UIBoxCollider _boxCollider = null!;
    private bool _isTouchStartZone;
    private ItemSpawner _itemSpawner = null!;
    private Item? _mergeItem;
    private int _startZoneContacts;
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

    /// <summary>True from a failed merge until the item is back where its drag began.</summary>
    internal bool IsGoingBack { get; private set; }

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
        _text.Value = Words.Of(Engine).EmojiName(emojiData);
        Emoji = emojiData.Emoji;
        _animation.Show(isFastAnimation, null);
    }

    public void OnClickOnItem()
    {
        if (IsButton)
        {
            _itemSpawner.CreateFromButton(Emoji);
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

        FollowPointer();
    }

    /// <summary>Puts the item under the pointer and lets the highlight show the partner a drop there would use.</summary>
    internal void FollowPointer()
    {
        Transform.Position = MouseData.Instanse.GetMouseWorldPosition();
        ChoosePartner();
    }

    internal void ChoosePartner() =>
        SetPartner(DropPartner.Choose(this, MouseData.Instanse.GetMouseWorldPosition(), _itemSpawner.GameZoneItems));

    public void OnDownItem()
    {
        _isFistDrag = true;
        if (IsButton)
        {
            _itemSpawner.CheckFirstPosition();
            return;
        }

        if (_itemSpawner.IsOverStartZone(MouseData.Instanse.GetMouseWorldPosition()))
        {
            DestroySelf();
            return;
        }

        ChoosePartner();
        if (_mergeItem is null)
        {
            return;
        }

        TryMerge(_mergeItem, MouseData.Instanse.GetMouseWorldPosition());
    }

    /// <summary>A click on the tile: the hand decides what it means (see <see cref="ItemSpawner.ClickItem"/>).</summary>
    internal void OnClicked() => _itemSpawner.ClickItem(this);

    /// <summary>
    /// A drop without a drag, for clicks and keys: the item is set on the partner and the merge is tried
    /// exactly as a release there would, the result (or the way back) starting from the partner's place.
    /// </summary>
    internal void DropOn(Item partner)
    {
        SaveLastPosition();
        Transform.SetAsLastSibling();
        Transform.Position = partner.Transform.Position;
        SetPartner(partner);
        var at = partner.Transform.Position;
        MouseData.Instanse.ActAt(at, () => TryMerge(partner, at));
    }

    /// <summary>Shows, without any drag, which item a drop would now be made on (none lets the highlight go).</summary>
    internal void PreviewPartner(Item? partner) => SetPartner(partner);

    public void SaveLastPosition() => _lastPosition = Transform.Position;

    public void DestroySelf()
    {
        IsLeaving = true;
        SetPartner(null);
        _animation.Hide(OnHidden);
    }

    /// <summary>Takes the item off the field this frame, without its shrink, as when another field takes its place.</summary>
    internal void RemoveAtOnce()
    {
        IsLeaving = true;
        SetPartner(null);
        SceneObject.Destroy();
    }

    // Kept from enters and exits alone: a crowded field would otherwise send every item a stay for each
    // of the hundred tiles and circles over it, every frame.
    protected override void OnTriggerEnter(Collider2D other)
    {
        if (!IsButton && IsStartZone(other))
        {
            _startZoneContacts++;
            _isTouchStartZone = true;
        }
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        if (!IsButton && IsStartZone(other))
        {
            _startZoneContacts = Math.Max(0, _startZoneContacts - 1);
            _isTouchStartZone = _startZoneContacts > 0;
        }
    }

    private void TryMerge(Item partner, Vector3 at)
    {
        if (!_itemSpawner.TryMergeItems(Emoji, partner.Emoji, at))
        {
            EventBus.RaiseSoundError();
            _itemSpawner.RefuseMerge(this, partner);
            IsGoingBack = true;
            _animation.ErrorMerge(Transform, _lastPosition, OnBack);
            return;
        }

        EventBus.RaiseSoundMerge();
        partner.DestroySelf();
        DestroySelf();
    }

    // One taken from a button went back into it; one from the field stays where it was.
    private void OnBack()
    {
        IsGoingBack = false;
        SetPartner(null);
        if (_itemSpawner.IsOverStartZone(Transform.Position))
        {
            DestroySelf();
        }
    }

    private void SetPartner(Item? partner)
    {
        if (partner == _mergeItem)
        {
            return;
        }

        // A partner already on its way out keeps shrinking; its swell is not undone over that.
        if (_mergeItem is not null && SceneObject.IsAlive(_mergeItem.SceneObject) && !_mergeItem.IsLeaving)
        {
            _mergeItem.Animation.HideMerge();
        }

        _mergeItem = partner;
        partner?.Animation.ShowMerge();
    }

    // Anything that is not an item and carries a box of the UI: an owned collider (an item's box, a merge
    // circle, a mote) never is, and needs no lookup to say so.
    private static bool IsStartZone(Collider2D other) =>
        other.Owner is null && other.GetComponent<Item>() is null && other.GetComponent<UIBoxCollider>() is not null;

    private void OnHidden() => SceneObject.Destroy();
}
