using System.Text;

namespace Languages;

/// <summary>
/// A make-believe language for checking layouts: every English text with its letters accented and made
/// 40 % longer, its blanks kept, so a label that only fits English shows at once. Never offered to
/// players; the developer flag reaches it on the command line.
/// </summary>
public static class PseudoLanguage
{
    public const string Code = "qps-ploc";

    private const string Plain = "aceinorsuyACEINORSUY";
    private const string Accented = "áçéîñöřšüýÁÇÉÎÑÖŘŠÜÝ";

    /// <summary>The English table with every text made pseudo.</summary>
    public static StringTable Table() =>
        new(Code, StringFiles.Read(Language.EnglishCode).ToDictionary(e => e.Key, e => Of(e.Value), StringComparer.Ordinal));

    /// <summary>The text accented outside its "{blanks}", between brackets and lengthened by dots to 40 % more.</summary>
    public static string Of(string english)
    {
        var text = new StringBuilder(english.Length * 2);
        var inBlank = false;
        foreach (var c in english)
        {
            inBlank = c == '{' || (inBlank && c != '}');
            var at = Plain.IndexOf(c);
            text.Append(inBlank || at < 0 ? c : Accented[at]);
        }

        var pad = (int)MathF.Ceiling(english.Length * 0.4f);
        return "[" + text + new string('·', Math.Max(1, pad - 2)) + "]";
    }
}
