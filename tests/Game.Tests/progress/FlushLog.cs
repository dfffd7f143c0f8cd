using EmojiEras.Platform.Storage;
using SaveSaveSystem;

namespace EmojiEras.Game.Tests.Progress;

/// <summary>
/// A store in memory that remembers what every flush put on disk, so a test can see each state a kill could
/// have left behind.
/// </summary>
internal sealed class FlushLog : IPreferences
{
    private readonly MemoryPreferences _values = new();

    /// <summary>The IQ and the reached goals of the level in progress, as each flush wrote them.</summary>
    public List<(int Iq, string Goals)> Flushed { get; } = [];

    public bool HasKey(string key) => _values.HasKey(key);

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    public void SetInt(string key, int value) => _values.SetInt(key, value);

    public void SetString(string key, string value) => _values.SetString(key, value);

    public void DeleteAll() => _values.DeleteAll();

    public void Flush()
    {
        var state = _values.GetString(DataPrefs.LevelStateKey, "");
        var goals = state.Length == 0 ? "" : string.Join(",", LevelStateJson.Read(state, []).Goals);
        Flushed.Add((_values.GetInt(DataPrefs.IQKey, 0), goals));
    }
}
