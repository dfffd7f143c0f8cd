namespace EmojiEras.Platform.UI.Events;

/// <summary>
/// A drag handler that wants the pointer to move further before dragging begins (a scroll view, so that
/// a press on a button inside it still clicks). Without it, one pixel of movement begins a drag.
/// </summary>
public interface IDragThreshold
{
    /// <summary>Pixels the pointer must move from where it was pressed.</summary>
    float DragThreshold { get; }
}
