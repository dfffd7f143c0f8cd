using System.Numerics;

namespace EmojiEras.Desktop.Input;

/// <summary>One line of a pointer script: at this frame the pointer is here and does this.</summary>
internal readonly record struct PointerScriptEvent(int Frame, Vector2 Position, PointerScriptAction Action);
