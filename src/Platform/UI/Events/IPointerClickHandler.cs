namespace EmojiEras.Platform.UI.Events;

/// <summary>Called when the pointer was pressed and released on this object without a drag beginning in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
