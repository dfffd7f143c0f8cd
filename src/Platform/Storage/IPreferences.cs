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

    void DeleteAll();

    /// <summary>Writes the values to storage; never throws.</summary>
    void Flush();
}
