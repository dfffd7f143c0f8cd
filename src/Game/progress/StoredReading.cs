namespace SaveSaveSystem;

/// <summary>
/// What one stored value reads as, read again only when the value changed: a figure asked for on every merge
/// costs a comparison of the stored text with the one it was read from, which is the same string until
/// someone sets the key again.
/// </summary>
internal sealed class StoredReading<T>(string key, Func<string, T> read)
{
    private string? _text;
    private T _value = default!;

    public T Current
    {
        get
        {
            var text = DataPrefs.Preferences.GetString(key, "");
            if (!string.Equals(text, _text, StringComparison.Ordinal))
            {
                _value = read(text);
                _text = text;
            }

            return _value;
        }
    }
}
