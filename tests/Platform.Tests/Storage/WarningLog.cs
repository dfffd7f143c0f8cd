/*
 * Keeps warning lines in arrival order, so tests can count and search them.
 */
namespace EmojiEras.Platform.Tests.Storage;

/// <summary>Collects the store's warning lines.</summary>
internal sealed class WarningLog
{
    private readonly List<string> _lines = [];

    public IReadOnlyList<string> Lines => _lines;

    public void Add(string line) => _lines.Add(line);
}
