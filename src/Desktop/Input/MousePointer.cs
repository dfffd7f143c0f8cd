using EmojiEras.Platform.Input;
using Raylib_cs;

namespace EmojiEras.Desktop.Input;

/// <summary>
/// The primary mouse button, in the logical pixels the draw list is laid out in: the window's scale
/// sets raylib's mouse scale (<see cref="WindowScale"/>), so a scaled display needs no mapping here.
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
