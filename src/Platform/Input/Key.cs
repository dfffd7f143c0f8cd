namespace EmojiEras.Platform.Input;

/// <summary>The keys the game answers to; the backend maps its own key codes onto these.</summary>
public enum Key
{
    Escape,
    Enter,
    F11,
    M,
    Q,
    Up,
    Down,
    Left,
    Right,
    Tab,
    Space,
    Delete,
    PageUp,
    PageDown,
}
