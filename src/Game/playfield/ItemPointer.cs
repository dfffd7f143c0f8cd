using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using EmojiEras.Platform.UI.Events;

namespace Items;

/// <summary>
/// Routes the pointer's press, drag and release on an item's tile to the item. A press and release
/// that stays within a few pixels on the tile is a click, not a drop: the item hears of it as a click.
/// The tile is measured rather than ray cast, since a button's press has just put a new item over it.
/// </summary>
public sealed class ItemPointer : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler, IDragThreshold
{
    internal Item _item = null!;

    /// <summary>How far, in pixels, the pointer may wander before a press becomes a drag.</summary>
    internal float _clickSlop = 10f;

    public float DragThreshold => _clickSlop;

    public void OnPointerDown(PointerEventData eventData) => _item.OnClickOnItem();

    public void OnDrag(PointerEventData eventData) => _item.DragItem();

    public void OnPointerUp(PointerEventData eventData)
    {
        if (IsClick(eventData))
        {
            _item.OnClicked();
            return;
        }

        _item.OnDownItem();
    }

    private bool IsClick(PointerEventData eventData)
    {
        if (!eventData.EligibleForClick)
        {
            return false;
        }

        // Taken in the tile's own space: a button popping in is drawn mirrored while its scale dips below
        // nothing, and its corners then lie the other way round on the screen.
        var rect = (RectTransform)Transform;
        var local = rect.InverseTransformPoint(eventData.WorldPosition);
        return rect.Rect.Contains(new System.Numerics.Vector2(local.X, local.Y));
    }
}
