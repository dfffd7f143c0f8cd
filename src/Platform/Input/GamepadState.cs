namespace EmojiEras.Platform.Input;

/// <summary>The gamepad controls pressed during this frame, as the backend saw them; none without a pad.</summary>
public sealed class GamepadState
{
    private readonly HashSet<PadButton> _pressed = [];

    public bool WasPressed(PadButton button) => _pressed.Contains(button);

    /// <summary>Replaces the frame's presses; an empty set is the usual frame. A span, so the window's frame makes no enumerator.</summary>
    public void Set(ReadOnlySpan<PadButton> pressed)
    {
        _pressed.Clear();
        foreach (var button in pressed)
        {
            _pressed.Add(button);
        }
    }
}
