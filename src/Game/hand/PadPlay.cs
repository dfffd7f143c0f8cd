using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.Input;
using EmojiEras.Platform.UI;
using SettingsSystem;
using Utils;

namespace Hand;

/// <summary>
/// The gamepad plays as the keys do: the d-pad and the stick move the focus, A acts, B backs out as
/// Escape does (it lets go of a pick and closes the card on top), the shoulders turn the panel's
/// pages, and Start opens the settings.
/// </summary>
public sealed class PadPlay : Component
{
    private static readonly (PadButton Button, Vector2 Direction)[] Moves =
    [
        (PadButton.Up, Vector2.UnitY), (PadButton.Down, -Vector2.UnitY), (PadButton.Left, -Vector2.UnitX), (PadButton.Right, Vector2.UnitX),
    ];

    internal KeyFocus _focus = null!;
    internal Picker _picker = null!;
    internal DeskCommands _desk = null!;
    internal SettingsPanel _settings = null!;
    internal Button _gear = null!;

    protected override void OnUpdate()
    {
        var pad = Engine.Pad;
        foreach (var (button, direction) in Moves)
        {
            if (pad.WasPressed(button))
            {
                _focus.Move(direction);
            }
        }

        if (pad.WasPressed(PadButton.A))
        {
            _focus.Act();
        }

        if (pad.WasPressed(PadButton.B))
        {
            _picker.LetGo();
            _desk.CloseTopMost();
        }

        if (pad.WasPressed(PadButton.LeftShoulder) || pad.WasPressed(PadButton.RightShoulder))
        {
            _focus.Page(pad.WasPressed(PadButton.LeftShoulder) ? -1 : 1);
        }

        if (pad.WasPressed(PadButton.Start) && !_settings.IsOpen && _gear.IsInteractable)
        {
            _gear.OnClick.Invoke();
        }
    }
}
