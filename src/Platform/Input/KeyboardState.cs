namespace EmojiEras.Platform.Input;

/// <summary>The keys pressed during this frame and the modifiers held with them, as the backend saw them.</summary>
public sealed class KeyboardState
{
    private readonly HashSet<Key> _pressed = [];

    /// <summary>Control, or Command on macOS: the modifier of the platform's shortcuts.</summary>
    public bool Command { get; private set; }

    public bool Alt { get; private set; }

    public bool Shift { get; private set; }

    public bool WasPressed(Key key) => _pressed.Contains(key);

    /// <summary>The characters typed during this frame, in order, as the system's keyboard layout made them.</summary>
    public string Typed { get; private set; } = "";

    /// <summary>
    /// A text field is taking what is typed: the shortcuts that are a single letter or Space, and Delete,
    /// stand aside so that typing a name does not mute the game or press the focused button.
    /// </summary>
    public bool TextEntry { get; set; }

    /// <summary>Replaces the frame's typed characters; the window's loop calls it every frame.</summary>
    public void SetTyped(string typed) => Typed = typed;

    /// <summary>Replaces the frame's keys; an empty set is the usual frame.</summary>
    public void Set(IEnumerable<Key> pressed, bool command = false, bool alt = false, bool shift = false)
    {
        _pressed.Clear();
        _pressed.UnionWith(pressed);
        Command = command;
        Alt = alt;
        Shift = shift;
    }

    /// <summary>Replaces the frame's keys without making anything: the window's loop calls it every frame.</summary>
    public void Set(ReadOnlySpan<Key> pressed, bool command = false, bool alt = false, bool shift = false)
    {
        _pressed.Clear();
        foreach (var key in pressed)
        {
            _pressed.Add(key);
        }

        Command = command;
        Alt = alt;
        Shift = shift;
    }
}
