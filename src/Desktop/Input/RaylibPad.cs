/*
 * Polls gamepad 0 on each call and returns what is down now, not what was just pressed; PadInput
 * finds the presses by comparing one reading with the last.
 */
using System.Numerics;
using EmojiEras.Platform.Input;
using Raylib_cs;

namespace EmojiEras.Desktop.Input;

/// <summary>The window library's first gamepad, read by its standard layout; no pad reads as nothing held.</summary>
internal sealed class RaylibPad : IPadSource
{
    private static readonly (GamepadButton Code, PadButton Button)[] Buttons =
    [
        (GamepadButton.RightFaceDown, PadButton.A),
        (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.LeftFaceUp, PadButton.Up),
        (GamepadButton.LeftFaceDown, PadButton.Down),
        (GamepadButton.LeftFaceLeft, PadButton.Left),
        (GamepadButton.LeftFaceRight, PadButton.Right),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder),
        (GamepadButton.RightTrigger1, PadButton.RightShoulder),
        (GamepadButton.MiddleRight, PadButton.Start),
    ];

    /// <summary>
    /// Refilled by each read and shared with the reading returned, so a reading holds good only
    /// until the next call; PadInput copies the buttons it must remember.
    /// </summary>
    private readonly HashSet<PadButton> _held = [];

    public PadReading Read(int frame)
    {
        if (!Raylib.IsGamepadAvailable(0))
        {
            return PadReading.None;
        }

        _held.Clear();
        foreach (var (code, button) in Buttons)
        {
            if (Raylib.IsGamepadButtonDown(0, code))
            {
                _held.Add(button);
            }
        }

        // The axes go out raw, y down as PadReading has it; PadInput drops a push shorter than
        // half.
        return new PadReading(_held, new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY)));
    }
}
