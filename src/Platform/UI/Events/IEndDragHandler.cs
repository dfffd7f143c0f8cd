namespace EmojiEras.Platform.UI.Events;

/// <summary>Called when the pointer that was dragging this object was released, after the up and click.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
