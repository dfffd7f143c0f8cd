namespace EmojiEras.Desktop.Input;

internal enum PointerScriptAction
{
    Move,
    Down,
    Up,
}
