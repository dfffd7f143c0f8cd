namespace EmojiEras.Platform.UI.Events;

/// <summary>Called when the pressed pointer moved (once past the threshold, every frame it moves).</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
