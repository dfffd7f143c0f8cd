using EmojiEras.Platform;

namespace Modes;

/// <summary>
/// Opens the screen the run was started on once the play screen stands, so it lies over a level that
/// is built and restored like any other start.
/// </summary>
public sealed class OpenAtStart : Component
{
    internal string? _screen;
    internal Dictionary<string, Action> _openers = [];

    protected override void OnStart()
    {
        if (_screen is not null && _openers.TryGetValue(_screen, out var open))
        {
            open();
        }
    }
}
