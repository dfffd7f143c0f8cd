namespace Languages;

/// <summary>One language the game speaks: its code (as the settings and the command line write it) and its name in itself.</summary>
public sealed record Language(string Code, string NativeName)
{
    public const string EnglishCode = "en";

    /// <summary>Every language the game ships, English first; the settings list them in this order.</summary>
    public static IReadOnlyList<Language> All { get; } =
    [
        new(EnglishCode, "English"),
        new("ru", "Русский"),
        new("de", "Deutsch"),
        new("fr", "Français"),
        new("es", "Español"),
        new("pt-BR", "Português (Brasil)"),
        new("ja", "日本語"),
        new("zh-Hans", "简体中文"),
    ];

    /// <summary>
    /// The shipped language a culture or locale name asks for ("ru_RU.UTF-8", "pt-BR", "zh-CN", "ja"), or
    /// null when none fits. Portuguese from elsewhere is still closer to the Brazilian text than English is,
    /// and every Chinese but the traditional script reads the simplified one.
    /// </summary>
    public static Language? Match(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            return null;
        }

        var tag = name.Split('.', '@')[0].Replace('_', '-').Trim();
        var exact = All.FirstOrDefault(l => string.Equals(l.Code, tag, StringComparison.OrdinalIgnoreCase));
        if (exact is not null)
        {
            return exact;
        }

        var parts = tag.Split('-');
        var primary = parts[0].ToLowerInvariant();
        if (primary == "zh")
        {
            return IsTraditionalChinese(parts) ? null : Find("zh-Hans");
        }

        return primary == "pt" ? Find("pt-BR") : All.FirstOrDefault(l => l.Code == primary);
    }

    public static Language Find(string code) => All.First(l => l.Code == code);

    private static bool IsTraditionalChinese(string[] parts) =>
        parts.Skip(1).Any(p => p.Equals("Hant", StringComparison.OrdinalIgnoreCase) || p.Equals("TW", StringComparison.OrdinalIgnoreCase)
            || p.Equals("HK", StringComparison.OrdinalIgnoreCase) || p.Equals("MO", StringComparison.OrdinalIgnoreCase));
}
