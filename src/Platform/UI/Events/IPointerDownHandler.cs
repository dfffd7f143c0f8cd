namespace EmojiEras.Platform.UI.Events;

/// <summary>Called when the pointer went down on this object (or on a child that handles no press itself).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
