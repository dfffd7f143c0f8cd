using EmojiEras.Platform.UI.Events;

namespace EmojiEras.Platform.Tests.UI;

/// <summary>A drag handler with a threshold and nothing else, as a scroll view is to the buttons inside it.</summary>
internal sealed class DragOnly : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IDragThreshold
{
    public List<string> Log { get; set; } = [];

    public float DragThreshold { get; set; } = 10f;

    public void OnBeginDrag(PointerEventData eventData) => Log.Add($"{SceneObject.Name}:begin");

    public void OnDrag(PointerEventData eventData) => Log.Add($"{SceneObject.Name}:drag {eventData.Delta.X:0}");

    public void OnEndDrag(PointerEventData eventData) => Log.Add($"{SceneObject.Name}:end");
}
