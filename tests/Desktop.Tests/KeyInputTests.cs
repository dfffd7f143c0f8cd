/*
 * Checks how Raylib's key state and typed code points become the game's own input. The tests stand
 * in for the window with delegates: arrays answer which keys were pressed or are held, and a queue
 * hands out characters. KeyInput then fills a KeyboardState or returns a string, which is compared
 * with the row's expected values.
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

        // Going through the whole Key enum also catches keys set by mistake, such as one for the A
        // in the last row.
        Assert.All(Enum.GetValues<Key>(), key => Assert.Equal(keys.Contains(key), state.WasPressed(key)));
        Assert.Equal((command, alt), (state.Command, state.Alt));
    }

    // Code points as the window hands them over, one a call until a 0.
    [Theory]
    [InlineData(new int[0], "")]
    [InlineData(new[] { 0x73, 0x74 }, "st")]
    [InlineData(new[] { 0x436, 0x1F525 }, "ж🔥")]
    [InlineData(new[] { 0xD800, 0x61, 0x110000 }, "a")]
    public void TypedCharactersAreReadUntilTheWindowHasNoMoreAndNonCharactersAreDropped(int[] codes, string typed)
    {
        // An empty queue answers 0, which ends the reading; the first row gets that on its first
        // call.
        var queue = new Queue<int>(codes);

        Assert.Equal(typed, KeyInput.Typed(() => queue.TryDequeue(out var code) ? code : 0));
    }
}
