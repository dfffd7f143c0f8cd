using System.Text;

namespace EmojiEras.Desktop;

/// <summary>
/// Standard error as the player's terminal sees it, with the last lines kept for a crash report. Lines come
/// from the frame loop and from the store's writer alike, so the ring is locked.
/// </summary>
internal sealed class RecentLines(TextWriter inner, int capacity) : TextWriter
{
    private readonly Queue<string> _lines = new();
    private readonly StringBuilder _partial = new();
    private readonly Lock _gate = new();

    public override Encoding Encoding => inner.Encoding;

    /// <summary>The last lines written, oldest first; a line still being written counts as one.</summary>
    public IReadOnlyList<string> Snapshot()
    {
        lock (_gate)
        {
            return _partial.Length == 0 ? [.. _lines] : [.. _lines.Skip(_lines.Count == capacity ? 1 : 0), _partial.ToString()];
        }
    }

    public override void Write(char value)
    {
        lock (_gate)
        {
            inner.Write(value);
            Keep(value);
        }
    }

    public override void Write(string? value)
    {
        lock (_gate)
        {
            inner.Write(value);
            foreach (var c in value ?? "")
            {
                Keep(c);
            }
        }
    }

    public override void WriteLine(string? value)
    {
        lock (_gate)
        {
            inner.WriteLine(value);
            foreach (var c in value ?? "")
            {
                Keep(c);
            }

            Keep('\n');
        }
    }

    public override void Flush() => inner.Flush();

    private void Keep(char c)
    {
        if (c == '\r')
        {
            return;
        }

        if (c != '\n')
        {
            _partial.Append(c);
            return;
        }

        if (_lines.Count == capacity)
        {
            _lines.Dequeue();
        }

        _lines.Enqueue(_partial.ToString());
        _partial.Clear();
    }
}
