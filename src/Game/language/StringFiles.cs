using System.Collections;
using System.Resources;

namespace Languages;

/// <summary>
/// The string files built into the game, one per language (language/strings/CODE.resx, compiled by the
/// build into resources of this assembly), read through the standard resource reader.
/// </summary>
public static class StringFiles
{
    /// <summary>The table of one language, falling back to English for what it lacks.</summary>
    public static StringTable Load(string code)
    {
        var english = new StringTable(Language.EnglishCode, Read(Language.EnglishCode));
        return code == Language.EnglishCode ? english : new StringTable(code, Read(code), english);
    }

    /// <summary>Every text in one language's file exactly as written, by key.</summary>
    /// <exception cref="InvalidOperationException">The game was built without that language's file.</exception>
    public static Dictionary<string, string> Read(string code)
    {
        using var stream = typeof(StringFiles).Assembly.GetManifestResourceStream(ResourceName(code))
            ?? throw new InvalidOperationException($"The game has no string file for the language '{code}'.");
        using var reader = new ResourceReader(stream);
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (DictionaryEntry entry in reader)
        {
            texts[(string)entry.Key] = entry.Value as string ?? "";
        }

        return texts;
    }

    private static string ResourceName(string code) => $"EmojiEras.Strings.{code}.resources";
}
