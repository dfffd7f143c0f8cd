/*
 * Lists the actions a script line can name for ScriptedPointer to replay.
 */
namespace EmojiEras.Desktop.Input;

internal enum PointerScriptAction
{
    Move,
    Down,
    Up,
    Right,
    WheelUp,
    WheelDown,
}
