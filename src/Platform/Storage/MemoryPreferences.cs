namespace EmojiEras.Platform.Storage;

/// <summary>A store that keeps its values in memory only; tests read <see cref="FlushCount"/> to see what was saved.</summary>
public sealed class MemoryPreferences : IPreferences
{
    private readonly PreferenceMaps _values = new();

    private readonly Dictionary<string, string> _keptAside = new(StringComparer.Ordinal);

    public int FlushCount { get; private set; }

    /// <summary>The last copy kept aside under each key.</summary>
    public IReadOnlyDictionary<string, string> KeptAside => _keptAside;

    public bool HasKey(string key) => _values.HasKey(key);

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    public void SetInt(string key, int value) => _values.SetInt(key, value);

    public void SetString(string key, string value) => _values.SetString(key, value);

    public void DeleteAll() => _values.Clear();

    public void Flush() => FlushCount++;

    public string? KeepAside(string key, string value)
    {
        _keptAside[key] = value;
        return "memory:" + key;
    }
}
