namespace Languages;

/// <summary>
/// Which plural form a whole number takes in each language the game ships: English, German and Spanish
/// set one apart from the rest; French and Brazilian Portuguese also count zero as singular; Russian
/// has three forms by the last digits; Japanese and Chinese do not inflect.
/// </summary>
public static class PluralRules
{
    public const string One = "one";
    public const string Few = "few";
    public const string Many = "many";
    public const string Other = "other";

    /// <summary>The forms a plural string must give in the language, in the order translators expect them.</summary>
    public static IReadOnlyList<string> Forms(string code) => code switch
    {
        "ru" => [One, Few, Many],
        "ja" or "zh-Hans" => [Other],
        _ => [One, Other],
    };

    public static string FormOf(string code, long count)
    {
        var n = Math.Abs(count);
        return code switch
        {
            "ru" => Russian(n),
            "ja" or "zh-Hans" => Other,
            "fr" or "pt-BR" => n <= 1 ? One : Other,
            _ => n == 1 ? One : Other,
        };
    }

    private static string Russian(long n)
    {
        var lastTwo = n % 100;
        var last = n % 10;
        if (last == 1 && lastTwo != 11)
        {
            return One;
        }

        return last is >= 2 and <= 4 && lastTwo is < 12 or > 14 ? Few : Many;
    }
}
