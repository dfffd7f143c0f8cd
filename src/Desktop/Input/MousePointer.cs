using EmojiEras.Platform.Input;
using Raylib_cs;

namespace EmojiEras.Desktop.Input;

/// <summary>
/// The primary mouse button. Without high-DPI mode raylib reports the mouse in the same window pixels
/// the draw list is laid out in, so no mapping is needed, even after a resize.
/// </summary>
internal sealed class MousePointer : IPointerSource
{
    public void Apply(PointerState pointer, int frame)
    {
        pointer.Set(
            Raylib.GetMousePosition(),
            Raylib.IsMouseButtonPressed(MouseButton.Left),
            Raylib.IsMouseButtonReleased(MouseButton.Left),
            Raylib.IsMouseButtonDown(MouseButton.Left));
        pointer.SetExtras(Raylib.GetMouseWheelMove(), Raylib.IsMouseButtonPressed(MouseButton.Right));
    }
}
