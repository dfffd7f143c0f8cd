using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;
using Tutors;

namespace Content;

/// <summary>Reads the content files of <see cref="ContentFiles"/>; any fault becomes one <see cref="ContentException"/> line.</summary>
internal static partial class ContentReader
{
    internal const string EmojiFileName = "emoji.json";
    internal const string RulesFileName = "rules.json";
    internal const string LevelsFileName = "levels.json";

    /// <summary>Reads every content file from the content folder under the assets folder.</summary>
    public static AuthoredContent Read(string assetsDir)
    {
        var refused = new List<RefusedRule>();
        var content = Read(assetsDir, refused);
        return refused.Count == 0 ? content : throw new ContentException(refused[0].Line);
    }

    /// <summary>
    /// Reads every file, but a rule that cannot be read is only left out and listed in the content's
    /// <see cref="AuthoredContent.RefusedRules"/>, so that whoever checks the content sees every bad rule at once.
    /// </summary>
    internal static AuthoredContent Read(string assetsDir, List<RefusedRule> refused)
    {
        var files = ContentFiles.Read(assetsDir);
        var emoji = files.Get<EmojiFile>();
        var catalogue = new ListOfEmojiData(emoji.Emoji.Select(e => new EmojiData(e.Emoji, e.Name, new Sprite(e.Icon))));
        var rules = files.Get<RulesFile>();
        return new AuthoredContent(catalogue, ToTable(rules, refused), files.Get<LevelsFile>()) { Files = files, RefusedRules = refused, Finals = rules.Finals ?? [] };
    }

    internal static T ParseFile<T>(string folder, string fileName)
        where T : IContentFile =>
        Parse<T>(ReadText(folder, fileName), fileName);

    /// <summary>The file's text, refused in one line when it cannot be read or is not UTF-8.</summary>
    internal static string ReadText(string folder, string fileName)
    {
        var path = Path.Combine(folder, fileName);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{fileName}: cannot be read: {ex.Message}", ex);
        }

        return DecodeUtf8(bytes, fileName);
    }

    /// <summary>
    /// A lenient decoder would turn a broken byte into a replacement character that then shows on a
    /// panel as a box; the editor has to hear which line holds it instead.
    /// </summary>
    internal static string DecodeUtf8(ReadOnlySpan<byte> bytes, string fileName)
    {
        var body = bytes.StartsWith(Encoding.UTF8.Preamble) ? bytes[Encoding.UTF8.Preamble.Length..] : bytes;
        var line = 1;
        var column = 1;
        for (var at = 0; at < body.Length;)
        {
            if (Rune.DecodeFromUtf8(body[at..], out var rune, out var length) != OperationStatus.Done)
            {
                throw new ContentException($"{fileName}: line {line}, position {column}: invalid UTF-8 (byte 0x{body[at]:X2})");
            }

            (line, column) = rune.Value == '\n' ? (line + 1, 1) : (line, column + length);
            at += length;
        }

        return Encoding.UTF8.GetString(body);
    }

    internal static T Parse<T>(string text, string fileName)
        where T : IContentFile
    {
        T file;
        try
        {
            file = JsonSerializer.Deserialize(text, (JsonTypeInfo<T>)ContentJson.Default.GetTypeInfo(typeof(T))!)
                ?? throw new ContentException($"{fileName}: the file holds null instead of an object");
        }
        catch (JsonException ex)
        {
            throw new ContentException(Describe(fileName, ex), ex);
        }

        return file.FirstNullEntry() is { } path
            ? throw new ContentException($"{fileName}: {path}: null where an entry belongs")
            : file;
    }

    internal static RulesOfMerge ToTable(RulesFile file)
    {
        var refused = new List<RefusedRule>();
        var table = ToTable(file, refused);
        return refused.Count == 0 ? table : throw new ContentException(refused[0].Line);
    }

    private static RulesOfMerge ToTable(RulesFile file, List<RefusedRule> refused)
    {
        var rules = new List<Rules>();
        for (var i = 0; i < file.Rules.Count; i++)
        {
            if (ParseRule(file.Rules[i], $"{RulesFileName}: $.rules[{i}]", refused) is { } rule)
            {
                rules.Add(rule);
            }
        }

        return new RulesOfMerge(file.Path, rules);
    }

    private static Rules? ParseRule(string text, string where, List<RefusedRule> refused)
    {
        var match = RulePattern().Match(text);
        if (!match.Success)
        {
            refused.Add(new RefusedRule($"{where}: \"{text}\" is not of the form \"First + Second = Result\"", Makes(text)));
            return null;
        }

        var names = new[] { match.Groups[1].Value, match.Groups[2].Value, match.Groups[3].Value };
        if (names.FirstOrDefault(name => !IsEmojiName(name)) is { } unknown)
        {
            refused.Add(new RefusedRule($"{where}: unknown emoji \"{unknown}\"", Makes(text)));
            return null;
        }

        return new Rules(Enum.Parse<Emoji>(names[0]), Enum.Parse<Emoji>(names[1]), Enum.Parse<Emoji>(names[2]));
    }

    // What a refused rule would have made, when the part after its last '=' names an emoji.
    private static Emoji? Makes(string text)
    {
        var result = text[(text.LastIndexOf('=') + 1)..].Trim();
        return text.Contains('=', StringComparison.Ordinal) && IsEmojiName(result) ? Enum.Parse<Emoji>(result) : null;
    }

    // Parsing alone would also take a number or a list of names; content names one emoji exactly.
    internal static bool IsEmojiName(string name) => Enum.IsDefined(typeof(Emoji), name);

    private static string Describe(string fileName, JsonException ex)
    {
        var place = ex.LineNumber is { } line
            ? $"line {line + 1}, position {ex.BytePositionInLine + 1}"
            : "";
        var path = string.IsNullOrEmpty(ex.Path) ? "" : $" ({ex.Path})";
        return $"{fileName}: {place}{path}: {FirstSentence(ex.Message)}";
    }

    // The serializer appends its own path and line to some messages; the line we print says both already.
    private static string FirstSentence(string message)
    {
        var cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        return cut < 0 ? message : message[..cut];
    }

    [GeneratedRegex(@"^\s*(\w+)\s*\+\s*(\w+)\s*=\s*(\w+)\s*$")]
    private static partial Regex RulePattern();
}
