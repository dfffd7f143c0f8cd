namespace EmojiEras.Platform.UI.Events;

/// <summary>Called when the pressed pointer moved past the drag threshold; the first drag step follows at once.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
