using Content;

namespace SaveSaveSystem;

/// <summary>
/// Emoji as saves name them: the exact, case-sensitive names, never a number and never a list of flags,
/// which the general enum parser would also accept.
/// </summary>
internal static class EmojiNames
{
    private static readonly Dictionary<string, Emoji> ByName =
        Enum.GetValues<Emoji>().ToDictionary(emoji => emoji.ToString(), StringComparer.Ordinal);

    private const int ListedNames = 5;
    private const int ListedLength = 24;

    /// <summary>
    /// Names for a warning line: the first few, each cut short, and how many more; a stored text may hold
    /// any number of names of any length, and the line must stay one short line.
    /// </summary>
    public static string Listed(IReadOnlyList<string> names)
    {
        var shown = names.Take(ListedNames).Select(name => name.Length <= ListedLength ? name : string.Concat(name.AsSpan(0, ListedLength), "..."));
        var more = names.Count > ListedNames ? $" and {names.Count - ListedNames} more" : "";
        return string.Join(", ", shown) + more;
    }

    public static bool TryParse(string name, out Emoji emoji) => ByName.TryGetValue(name, out emoji);

    /// <summary>The names that read, in order; the ones that do not go to <paramref name="unknown"/>.</summary>
    public static List<Emoji> ParseAll(IEnumerable<string> names, List<string> unknown)
    {
        var emojis = new List<Emoji>();
        foreach (var name in names)
        {
            if (TryParse(name, out var emoji))
            {
                emojis.Add(emoji);
            }
            else
            {
                unknown.Add(name);
            }
        }

        return emojis;
    }
}
