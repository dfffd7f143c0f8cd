namespace EmojiEras.Platform.Storage;

/// <summary>A persistent key-value store of integers and strings; a key holds one type at a time.</summary>
public interface IPreferences
{
    bool HasKey(string key);

    /// <summary>A key that holds a string reads as <paramref name="defaultValue"/>.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>A key that holds an integer reads as <paramref name="defaultValue"/>.</summary>
    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetString(string key, string value);

    /// <summary>
    /// Keeps <paramref name="value"/> under <paramref name="key"/> as the string its text is; a store that writes
    /// in the background holds the value and makes its text there. This one makes the text at once.
    /// </summary>
    void SetText(string key, DeferredText value) => SetString(key, value.Text());

    void DeleteAll();

    /// <summary>Writes the values to storage, or hands them to a writer that will; never throws.</summary>
    void Flush();

    /// <summary>
    /// Where the store's own file was kept when it could not be read and the store started from nothing;
    /// null when nothing was lost.
    /// </summary>
    string? LostCopyPath => null;

    /// <summary>
    /// Keeps a copy of a value the game could not use, before it is overwritten; returns where the copy
    /// lies, or null when the store keeps no copies or could not make one.
    /// </summary>
    string? KeepAside(string key, string value) => null;
}
