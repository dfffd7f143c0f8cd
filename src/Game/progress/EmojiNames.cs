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
