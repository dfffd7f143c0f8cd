/*
 * Checks how KeyInput.Apply turns the window library's keys into the game's own keys and modifiers
 * on a KeyboardState. Pressed and held keys go in as lookups over plain arrays, so no window is
 * needed. The two Super rows differ only in isMac, which decides whether that key counts as
 * Command.
 */
using EmojiEras.Desktop.Input;
using EmojiEras.Platform.Input;
using Raylib_cs;

namespace EmojiEras.Desktop.Tests;

public class KeyInputTests
{
    [Theory]
    [InlineData(new[] { KeyboardKey.F11 }, new KeyboardKey[0], false, new[] { Key.F11 }, false, false)]
    [InlineData(new[] { KeyboardKey.KpEnter }, new[] { KeyboardKey.RightAlt }, false, new[] { Key.Enter }, false, true)]
    [InlineData(new[] { KeyboardKey.Q }, new[] { KeyboardKey.LeftControl }, false, new[] { Key.Q }, true, false)]
    [InlineData(new[] { KeyboardKey.Q }, new[] { KeyboardKey.LeftSuper }, true, new[] { Key.Q }, true, false)]
    [InlineData(new[] { KeyboardKey.Q }, new[] { KeyboardKey.LeftSuper }, false, new[] { Key.Q }, false, false)]
    [InlineData(new[] { KeyboardKey.Escape, KeyboardKey.M, KeyboardKey.A }, new KeyboardKey[0], false, new[] { Key.Escape, Key.M }, false, false)]
    public void TheWindowsKeysBecomeTheGamesKeysWithTheirModifiers(KeyboardKey[] pressed, KeyboardKey[] held, bool isMac, Key[] keys, bool command, bool alt)
    {
        var state = new KeyboardState();

        KeyInput.Apply(state, pressed.Contains, held.Contains, isMac);

        // Walks the whole Key enum, so a key set by mistake fails as surely as one left out.
        Assert.All(Enum.GetValues<Key>(), key => Assert.Equal(keys.Contains(key), state.WasPressed(key)));
        Assert.Equal((command, alt), (state.Command, state.Alt));
    }
}
