using EmojiEras.Platform;
using EmojiEras.Platform.UI.Events;

namespace EncyclopediaSystem;

/// <summary>Hands the presses and releases on the encyclopedia's list to the encyclopedia.</summary>
public sealed class EncyclopediaPointer : Component, IPointerDownHandler, IPointerUpHandler
{
    internal Encyclopedia _encyclopedia = null!;

    public void OnPointerDown(PointerEventData eventData) => _encyclopedia.OnDown(eventData);

    public void OnPointerUp(PointerEventData eventData) => _encyclopedia.OnUp(eventData);
}
