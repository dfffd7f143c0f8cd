namespace EmojiEras.Desktop.Tests;

/// <summary>What a running game has saved so far, read while it may be writing.</summary>
internal static class SavedProgress
{
    /// <summary>Whether the progress file in <paramref name="data"/> holds <paramref name="text"/>; false while it is missing or being replaced.</summary>
    public static bool Holds(string data, string text)
    {
        try
        {
            var path = Path.Combine(data, "preferences.json");
            return File.Exists(path) && File.ReadAllText(path).Contains(text, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }
}
