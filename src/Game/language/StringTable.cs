using System.Globalization;
using System.Text;

namespace Languages;

/// <summary>
/// The texts of one language by key. A text names its blanks in braces ("Level {number}"); a text that
/// counts something keeps one entry per plural form, under "key[one]", "key[few]" and so on, as
/// <see cref="PluralRules"/> names them for the language. A key this language lacks reads from
/// <paramref name="fallback"/>, and one nobody has reads as the key itself, so a slip shows on screen
/// instead of crashing the game.
/// </summary>
public sealed class StringTable(string code, IReadOnlyDictionary<string, string> texts, StringTable? fallback = null)
{
    public string Code => code;

    public IReadOnlyDictionary<string, string> Texts => texts;

    public bool Has(string key) => texts.ContainsKey(key);

    public string Get(string key) =>
        texts.TryGetValue(key, out var text) ? text : fallback?.Get(key) ?? key;

    /// <summary>The text with each "{name}" blank filled from <paramref name="values"/>; unknown blanks stay as written.</summary>
    public string Format(string key, params (string Name, object Value)[] values) => Fill(Get(key), values);

    /// <summary>The plural form of the text that <paramref name="count"/> takes, with "{count}" and the other blanks filled.</summary>
    public string Plural(string key, long count, params (string Name, object Value)[] values)
    {
        var form = PluralKey(key, PluralRules.FormOf(code, count));
        var text = texts.TryGetValue(form, out var own) ? own : fallback?.PluralText(key, count) ?? key;
        return Fill(text, [("count", count), .. values]);
    }

    public static string PluralKey(string key, string form) => $"{key}[{form}]";

    private string? PluralText(string key, long count) =>
        texts.GetValueOrDefault(PluralKey(key, PluralRules.FormOf(code, count)));

    /// <summary>The blank names in a text, in order of appearance.</summary>
    public static IEnumerable<string> Blanks(string text)
    {
        for (var open = text.IndexOf('{'); open >= 0; open = text.IndexOf('{', open + 1))
        {
            var close = text.IndexOf('}', open);
            if (close < 0)
            {
                yield break;
            }

            yield return text[(open + 1)..close];
        }
    }

    private static string Fill(string text, (string Name, object Value)[] values)
    {
        if (values.Length == 0 || !text.Contains('{', StringComparison.Ordinal))
        {
            return text;
        }

        var filled = new StringBuilder(text);
        foreach (var (name, value) in values)
        {
            filled.Replace("{" + name + "}", Convert.ToString(value, CultureInfo.InvariantCulture));
        }

        return filled.ToString();
    }
}
