using System.Globalization;
using System.Numerics;
using EmojiEras.Platform.Input;

namespace EmojiEras.Desktop.Input;

/// <summary>
/// Replays pointer input from lines of "frame x y down|up|move|right|wheelup|wheeldown" (window pixels, frames counted from 0,
/// '#' starts a comment), so a test can press, drag and release through the real backend.
/// Between events the pointer stays where the last one left it.
/// </summary>
internal sealed class ScriptedPointer : IPointerSource
{
    public const string LineShape = "frame x y down|up|move|right|wheelup|wheeldown";

    private readonly IReadOnlyList<PointerScriptEvent> _events;
    private int _next;
    private Vector2 _position;
    private bool _held;

    /// <summary>Far more than any script a test writes; a larger file is refused before it is read.</summary>
    public const long MaxBytes = 4 * 1024 * 1024;

    // A bad line is quoted back to a terminal: only so much of it, and nothing the terminal would obey.
    private const int QuotedLength = 60;

    /// <summary>
    /// Expects events in ascending frame order, which Parse provides; Apply stops at the first one
    /// not yet due, so an earlier frame behind it would wait.
    /// </summary>
    public ScriptedPointer(IReadOnlyList<PointerScriptEvent> events)
    {
        _events = events;
    }

    /// <exception cref="FormatException">A line is not an event; the message names the line.</exception>
    public static ScriptedPointer Parse(string path, IEnumerable<string> lines)
    {
        var events = new List<PointerScriptEvent>();
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Split('#')[0].Trim();
            if (line.Length == 0)
            {
                continue;
            }

            events.Add(ParseLine(line) ?? throw new FormatException($"{path}:{number}: expected '{LineShape}', got '{Quoted(line)}'"));
        }

        return new ScriptedPointer([.. events.OrderBy(e => e.Frame)]);
    }

    /// <summary>Every line has been played.</summary>
    public bool PlayedOut => _next >= _events.Count;

    public void Apply(PointerState pointer, int frame)
    {
        var wentDown = false;
        var wentUp = false;
        var wheel = 0f;
        var right = false;
        while (_next < _events.Count && _events[_next].Frame <= frame)
        {
            var next = _events[_next++];
            _position = next.Position;
            // Edges compare with _held before it is updated below, so a second down while held is
            // no new press. With a down and then an up on frame 5, that frame reports both pressed
            // and released, and not held.
            wentDown |= next.Action == PointerScriptAction.Down && !_held;
            wentUp |= next.Action == PointerScriptAction.Up && _held;
            right |= next.Action == PointerScriptAction.Right;
            wheel += next.Action switch
            {
                PointerScriptAction.WheelUp => 1f,
                PointerScriptAction.WheelDown => -1f,
                _ => 0f,
            };
            _held = next.Action switch
            {
                PointerScriptAction.Down => true,
                PointerScriptAction.Up => false,
                _ => _held,
            };
        }

        pointer.Set(_position, wentDown, wentUp, _held);
        pointer.SetExtras(wheel, right);
    }

    private static string Quoted(string line)
    {
        var shown = line.Length <= QuotedLength ? line : string.Concat(line.AsSpan(0, QuotedLength), "...");
        return string.Concat(shown.Select(c => char.IsControl(c) ? '?' : c));
    }

    private static PointerScriptEvent? ParseLine(string line)
    {
        var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame)
            || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
            || !float.IsFinite(x) || !float.IsFinite(y))
        {
            return null;
        }

        PointerScriptAction? action = parts[3].ToLowerInvariant() switch
        {
            "down" => PointerScriptAction.Down,
            "up" => PointerScriptAction.Up,
            "move" => PointerScriptAction.Move,
            "right" => PointerScriptAction.Right,
            "wheelup" => PointerScriptAction.WheelUp,
            "wheeldown" => PointerScriptAction.WheelDown,
            _ => null,
        };
        return action is null ? null : new PointerScriptEvent(frame, new Vector2(x, y), action.Value);
    }
}
