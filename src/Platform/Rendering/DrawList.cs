using System.Runtime.InteropServices;

namespace EmojiEras.Platform.Rendering;

/// <summary>What to draw this frame, in drawing order: parents before children, siblings in order.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = [];

    public IReadOnlyList<DrawCommand> Commands => _commands;

    /// <summary>The colour the backend clears the frame with before drawing the list.</summary>
    public Color Background { get; set; } = Color.Black;

    public void Clear() => _commands.Clear();

    public void Add(in DrawCommand command) => _commands.Add(command);

    // A command is the size of a few cache lines: it is copied into the list once and clipped in place.
    internal void Add(in DrawCommand command, ScreenRect? clip)
    {
        _commands.Add(command);
        CollectionsMarshal.AsSpan(_commands)[^1].Clip = clip;
    }
}
