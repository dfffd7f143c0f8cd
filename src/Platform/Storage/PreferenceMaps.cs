using System.Text;

namespace EmojiEras.Platform.Storage;

/// <summary>
/// The in-memory values of a store: setting a key of another kind moves it between the maps. The maps hold
/// each deferred text they keep, and let go of it when its key is set again or cleared, or, for a copy handed
/// to a writer, once <see cref="ReleaseDeferred"/> says the copy is done with.
/// </summary>
internal sealed class PreferenceMaps
{
    // Text that is not well-formed UTF-16 cannot survive the trip through a UTF-8 file, so it is refused
    // when set rather than silently changed on the next load.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public Dictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> Strings { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, DeferredText> Deferred { get; } = new(StringComparer.Ordinal);

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Ints.ContainsKey(key) || Strings.ContainsKey(key) || Deferred.ContainsKey(key);
    }

    public int GetInt(string key, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Ints.TryGetValue(key, out int value) ? value : defaultValue;
    }

    public string GetString(string key, string defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Deferred.TryGetValue(key, out DeferredText? deferred))
        {
            return deferred.Text();
        }
        return Strings.TryGetValue(key, out string? value) ? value : defaultValue;
    }

    public void SetInt(string key, int value)
    {
        RequireWellFormed(key, nameof(key));
        Strings.Remove(key);
        RemoveDeferred(key);
        Ints[key] = value;
    }

    public void SetString(string key, string value)
    {
        RequireWellFormed(key, nameof(key));
        RequireWellFormed(value, nameof(value));
        Ints.Remove(key);
        RemoveDeferred(key);
        Strings[key] = value;
    }

    public void SetText(string key, DeferredText value)
    {
        RequireWellFormed(key, nameof(key));
        ArgumentNullException.ThrowIfNull(value);

        // Held before the old one goes, so setting a key to the value it already holds keeps it held.
        value.Hold();
        Ints.Remove(key);
        Strings.Remove(key);
        RemoveDeferred(key);
        Deferred[key] = value;
    }

    /// <summary>
    /// Makes <paramref name="copy"/> (a spare that holds nothing) a copy that shares no map with these, for a
    /// writer on another thread; the maps keep their room, so a spare used again allocates nothing.
    /// </summary>
    public PreferenceMaps CopyInto(PreferenceMaps copy)
    {
        copy.Ints.Clear();
        copy.Strings.Clear();
        copy.Deferred.Clear();
        foreach (KeyValuePair<string, int> pair in Ints)
        {
            copy.Ints.Add(pair.Key, pair.Value);
        }
        foreach (KeyValuePair<string, string> pair in Strings)
        {
            copy.Strings.Add(pair.Key, pair.Value);
        }
        foreach (KeyValuePair<string, DeferredText> pair in Deferred)
        {
            pair.Value.Hold();
            copy.Deferred.Add(pair.Key, pair.Value);
        }
        return copy;
    }

    /// <summary>Lets go of every deferred text these maps hold; for a copy written or dropped.</summary>
    public void ReleaseDeferred()
    {
        foreach (DeferredText value in Deferred.Values)
        {
            value.Release();
        }
        Deferred.Clear();
    }

    public void Clear()
    {
        Ints.Clear();
        Strings.Clear();
        ReleaseDeferred();
    }

    private void RemoveDeferred(string key)
    {
        if (Deferred.Remove(key, out DeferredText? old))
        {
            old.Release();
        }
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
