using System.Numerics;
using System.Runtime.InteropServices;
using EmojiEras.Platform.Input;

namespace EmojiEras.Desktop.Input;

/// <summary>
/// Turns pad readings into the frame's presses: a control counts in the frame it goes down, and the
/// stick counts as the d-pad in the frame it is pushed past half way, once per push. A direction held
/// on the d-pad or the stick presses again after a pause, as a held arrow key does.
/// </summary>
internal sealed class PadInput(IPadSource source)
{
    private const float Push = 0.5f;
    private static readonly PadButton[] Directions = [PadButton.Up, PadButton.Down, PadButton.Left, PadButton.Right];
    private readonly HeldRepeat<PadButton> _repeat = new();
    private readonly HashSet<PadButton> _heldBefore = [];
    private readonly List<PadButton> _pressed = [];
    private PadButton? _stickBefore;

    public void Apply(GamepadState state, int frame, float dt)
    {
        var reading = source.Read(frame);
        _pressed.Clear();
        foreach (var button in reading.Held)
        {
            if (!_heldBefore.Contains(button))
            {
                _pressed.Add(button);
            }
        }

        _heldBefore.Clear();
        foreach (var button in reading.Held)
        {
            _heldBefore.Add(button);
        }

        var stick = StickDirection(reading.Stick);
        if (stick is { } pushed && stick != _stickBefore)
        {
            _pressed.Add(pushed);
        }

        _stickBefore = stick;
        foreach (var direction in Directions)
        {
            if (_repeat.Step(direction, reading.Held.Contains(direction) || stick == direction, dt))
            {
                _pressed.Add(direction);
            }
        }

        state.Set(CollectionsMarshal.AsSpan(_pressed));
    }

    private static PadButton? StickDirection(Vector2 stick)
    {
        if (stick.Length() < Push)
        {
            return null;
        }

        if (MathF.Abs(stick.X) >= MathF.Abs(stick.Y))
        {
            return stick.X > 0f ? PadButton.Right : PadButton.Left;
        }

        return stick.Y > 0f ? PadButton.Down : PadButton.Up;
    }
}
