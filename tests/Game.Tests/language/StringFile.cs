using System.Xml.Linq;

namespace EmojiEras.Game.Tests.Languages;

/// <summary>One language's string file as translators write it, comments included, copied beside the tests.</summary>
internal sealed record StringFile(string Code, IReadOnlyDictionary<string, (string Text, string Comment)> Entries)
{
    public const string SameAsEnglish = "same as English";

    public static StringFile Read(string code)
    {
        var document = XDocument.Load(Path.Combine(AppContext.BaseDirectory, "strings", code + ".resx"));
        var entries = document.Root!.Elements("data").ToDictionary(
            d => (string)d.Attribute("name")!,
            d => ((string?)d.Element("value") ?? "", (string?)d.Element("comment") ?? ""),
            StringComparer.Ordinal);
        return new StringFile(code, entries);
    }

    /// <summary>The keys without their plural forms: "campaign.levels[one]" counts as "campaign.levels".</summary>
    public IEnumerable<string> BaseKeys => Entries.Keys.Select(BaseKey).Distinct();

    public static string BaseKey(string key) => key.Split('[')[0];

    public static string? FormOf(string key) => key.Contains('[', StringComparison.Ordinal) ? key[(key.IndexOf('[') + 1)..^1] : null;
}
