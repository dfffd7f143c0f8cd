using EmojiEras.Platform.Input;
using Raylib_cs;

namespace EmojiEras.Desktop.Input;

/// <summary>Hands the engine this frame's presses of the keys the game answers to, with their modifiers.</summary>
internal static class KeyInput
{
    private static readonly (KeyboardKey Code, Key Key)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.M, Key.M),
        (KeyboardKey.Q, Key.Q),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Backspace, Key.Delete),
        (KeyboardKey.PageUp, Key.PageUp),
        (KeyboardKey.PageDown, Key.PageDown),
    ];

    // Keys that move about press again while held; those that act, close or quit never do.
    private static readonly KeyboardKey[] Repeating =
        [KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Tab, KeyboardKey.PageUp, KeyboardKey.PageDown];

    /// <summary>Adds the moving keys held long enough to press again in this frame.</summary>
    public static void Repeat(HeldRepeat<KeyboardKey> repeat, Func<KeyboardKey, bool> down, float dt, ISet<KeyboardKey> pressed)
    {
        foreach (var code in Repeating)
        {
            if (repeat.Step(code, down(code), dt))
            {
                pressed.Add(code);
            }
        }
    }

    /// <summary>The characters typed since the last frame, read one at a time until the window has no more.</summary>
    public static string Typed(Func<int> next)
    {
        // Most frames type nothing, and the window's loop is to make nothing then.
        var first = next();
        if (first <= 0)
        {
            return "";
        }

        var typed = new System.Text.StringBuilder();
        for (var code = first; code > 0; code = next())
        {
            // A code point that is no character (a lone surrogate, past the last plane) is dropped.
            if (code <= 0x10FFFF && code is < 0xD800 or > 0xDFFF)
            {
                typed.Append(char.ConvertFromUtf32(code));
            }
        }

        return typed.ToString();
    }

    public static void Apply(KeyboardState state, Func<KeyboardKey, bool> pressed, Func<KeyboardKey, bool> held, bool isMac)
    {
        Span<Key> keys = stackalloc Key[Keys.Length];
        var count = 0;
        foreach (var (code, key) in Keys)
        {
            if (pressed(code))
            {
                keys[count++] = key;
            }
        }

        // Shortcuts take Control everywhere, and Command too on macOS.
        var command = held(KeyboardKey.LeftControl) || held(KeyboardKey.RightControl)
            || (isMac && (held(KeyboardKey.LeftSuper) || held(KeyboardKey.RightSuper)));
        var alt = held(KeyboardKey.LeftAlt) || held(KeyboardKey.RightAlt);
        var shift = held(KeyboardKey.LeftShift) || held(KeyboardKey.RightShift);
        state.Set(keys[..count], command, alt, shift);
    }
}
