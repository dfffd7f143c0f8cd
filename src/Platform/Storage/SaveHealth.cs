namespace EmojiEras.Platform.Storage;

/// <summary>
/// Turns the outcome of every write into the lines worth saying: the first failure of a run of them, and the
/// first success after one. A full disk fails each save for as long as it lasts; a line per save would bury the log.
/// </summary>
internal sealed class SaveHealth
{
    private readonly string _filePath;
    private readonly Lock _gate = new();
    private bool _failing;

    public SaveHealth(string filePath)
    {
        _filePath = filePath;
    }

    /// <param name="failure">Why the write failed; null when it worked.</param>
    /// <returns>The line to say now, or null.</returns>
    public string? Record(string? failure)
    {
        lock (_gate)
        {
            var wasFailing = _failing;
            _failing = failure is not null;
            return (wasFailing, failure) switch
            {
                (false, not null) => $"{failure}; saves are tried again as play goes on, and said when they work",
                (true, null) => $"preferences: {_filePath} is saved again",
                _ => null,
            };
        }
    }
}
