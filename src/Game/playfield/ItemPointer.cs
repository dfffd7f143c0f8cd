using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using EmojiEras.Platform.UI.Events;

namespace Items;

/// <summary>Routes the pointer's press, drag and release on an item's tile to the item.</summary>
public sealed class ItemPointer : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    internal Item _item = null!;

    public void OnPointerDown(PointerEventData eventData) => _item.OnClickOnItem();

    public void OnDrag(PointerEventData eventData) => _item.DragItem();

    public void OnPointerUp(PointerEventData eventData) => _item.OnDownItem();
}
