using System.Text;

namespace EmojiEras.Platform.Storage;

/// <summary>The in-memory values of a store: setting a key of the other type moves it between the maps.</summary>
internal sealed class PreferenceMaps
{
    // Text that is not well-formed UTF-16 cannot survive the trip through a UTF-8 file, so it is refused
    // when set rather than silently changed on the next load.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public Dictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> Strings { get; } = new(StringComparer.Ordinal);

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Ints.ContainsKey(key) || Strings.ContainsKey(key);
    }

    public int GetInt(string key, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Ints.TryGetValue(key, out int value) ? value : defaultValue;
    }

    public string GetString(string key, string defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Strings.TryGetValue(key, out string? value) ? value : defaultValue;
    }

    public void SetInt(string key, int value)
    {
        RequireWellFormed(key, nameof(key));
        Strings.Remove(key);
        Ints[key] = value;
    }

    public void SetString(string key, string value)
    {
        RequireWellFormed(key, nameof(key));
        RequireWellFormed(value, nameof(value));
        Ints.Remove(key);
        Strings[key] = value;
    }

    /// <summary>A copy that shares nothing with these maps, for a writer on another thread.</summary>
    public PreferenceMaps Snapshot()
    {
        var copy = new PreferenceMaps();
        foreach (KeyValuePair<string, int> pair in Ints)
        {
            copy.Ints.Add(pair.Key, pair.Value);
        }
        foreach (KeyValuePair<string, string> pair in Strings)
        {
            copy.Strings.Add(pair.Key, pair.Value);
        }
        return copy;
    }

    public void Clear()
    {
        Ints.Clear();
        Strings.Clear();
    }

    private static void RequireWellFormed(string text, string parameterName)
    {
        ArgumentNullException.ThrowIfNull(text, parameterName);
        try
        {
            StrictUtf8.GetByteCount(text);
        }
        catch (EncoderFallbackException exception)
        {
            throw new ArgumentException("The text holds an unpaired surrogate and could not be stored.", parameterName, exception);
        }
    }
}
