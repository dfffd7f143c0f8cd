/*
 * Records pointer events for tests: each handler method passes its event kind to Note, which
 * appends a line to Log and remembers the event data.
 */
using EmojiEras.Platform.UI.Events;

namespace EmojiEras.Platform.Tests.UI;

/// <summary>Writes every pointer event it gets into a log shared by the scene, as "object:event".</summary>
internal sealed class PointerLog : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Handlers that are given the same list show the order of events across objects. Assign it
    /// before sending input, or the lines go to this component's own list.
    /// </summary>
    public List<string> Log { get; set; } = [];

    public PointerEventData? Last { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => Note("down", eventData);

    public void OnPointerUp(PointerEventData eventData) => Note("up", eventData);

    public void OnPointerClick(PointerEventData eventData) => Note("click", eventData);

    public void OnBeginDrag(PointerEventData eventData) => Note("begin", eventData);

    public void OnDrag(PointerEventData eventData) => Note("drag", eventData);

    public void OnEndDrag(PointerEventData eventData) => Note("end", eventData);

    private void Note(string kind, PointerEventData eventData)
    {
        // Keeps a reference to the latest event's data, not a copy.
        Last = eventData;
        Log.Add($"{SceneObject.Name}:{kind}");
    }
}
