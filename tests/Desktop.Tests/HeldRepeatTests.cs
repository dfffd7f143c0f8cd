/*
 * Steps the repeat timer through simulated frames, with no window or real clock, and checks when a
 * held control presses again. The timer is fed each frame's duration and keeps separate time per
 * control. The last test runs the keyboard path: repeats gathered in a set stand in for the
 * pressed keys that fill the keyboard state.
 */
using EmojiEras.Desktop.Input;
using EmojiEras.Platform.Input;
using Raylib_cs;

namespace EmojiEras.Desktop.Tests;

/// <summary>Held arrows and pad directions press again after a pause, then steadily; acting keys never do.</summary>
public sealed class HeldRepeatTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(Frame)]
    [InlineData(1f / 144f)]
    [InlineData(0.05f)]
    public void AHeldControlPressesAgainAfterThePauseThenAtTheRateWhateverTheFrameTime(float dt)
    {
        var repeat = new HeldRepeat<int>();
        var times = new List<float>();

        for (var t = 0f; t < 1.2f; t += dt)
        {
            if (repeat.Step(7, held: true, dt))
            {
                times.Add(t);
            }
        }

        // A press can only land on a step, so timings may be off by one frame either way.
        Assert.InRange(times[0], HeldRepeat<int>.Delay - dt, HeldRepeat<int>.Delay + dt);
        Assert.All(times.Zip(times.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, HeldRepeat<int>.Interval - dt, HeldRepeat<int>.Interval + dt));
        Assert.InRange(times.Count, 8, 11);
    }

    [Fact]
    public void LettingGoStartsThePauseAgainAndEachControlKeepsItsOwnTime()
    {
        var repeat = new HeldRepeat<int>(0.4f, 0.08f);
        Hold(repeat, 1, 0.3f);
        Assert.False(repeat.Step(1, held: false, Frame));

        // Had the release not cleared the first 0.3 s, this hold would reach 0.65 s and press.
        // Control 2's hold leaves control 1's time alone, so 0.1 s more brings it to about 0.45 s:
        // past the 0.4 s pause, short of the next press near 0.48 s.
        Assert.Equal(0, Hold(repeat, 1, 0.35f));
        Assert.Equal(0, Hold(repeat, 2, 0.35f));
        Assert.Equal(1, Hold(repeat, 1, 0.1f));
    }

    [Fact]
    public void HeldArrowsTabAndPageKeysRepeatButEnterEscapeAndDeleteDoNot()
    {
        var repeat = new HeldRepeat<KeyboardKey>();
        KeyboardKey[] down = [KeyboardKey.Left, KeyboardKey.Tab, KeyboardKey.PageDown, KeyboardKey.Enter, KeyboardKey.Escape, KeyboardKey.Delete, KeyboardKey.Space];
        var pressed = new HashSet<KeyboardKey>();
        var state = new KeyboardState();

        for (var t = 0f; t < 0.5f; t += Frame)
        {
            // The set is never emptied between frames, so a single repeat of a wrong key would
            // show below.
            KeyInput.Repeat(repeat, down.Contains, Frame, pressed);
        }

        KeyInput.Apply(state, pressed.Contains, _ => false, isMac: false);
        Assert.Equal([Key.Left, Key.Tab, Key.PageDown], Enum.GetValues<Key>().Where(state.WasPressed));
    }

    private static int Hold(HeldRepeat<int> repeat, int control, float seconds)
    {
        var presses = 0;
        for (var t = 0f; t < seconds; t += Frame)
        {
            presses += repeat.Step(control, held: true, Frame) ? 1 : 0;
        }

        return presses;
    }
}
