using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;
using Tutors;

namespace Content;

/// <summary>Reads the three content files; any fault becomes one <see cref="ContentException"/> line.</summary>
internal static partial class ContentReader
{
    internal const string EmojiFileName = "emoji.json";
    internal const string RulesFileName = "rules.json";
    internal const string LevelsFileName = "levels.json";

    private static readonly JsonSerializerOptions _options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters = { new ExactNameConverter<Emoji>(), new ExactNameConverter<TutorItemNumber>() },
    };

    /// <summary>Reads emoji.json, rules.json and levels.json from the content folder under the assets folder.</summary>
    public static AuthoredContent Read(string assetsDir)
    {
        var folder = Path.Combine(assetsDir, "content");
        var emoji = ParseFile<EmojiFile>(folder, EmojiFileName);
        var rules = ParseFile<RulesFile>(folder, RulesFileName);
        var levels = ParseFile<LevelsFile>(folder, LevelsFileName);
        var catalogue = new ListOfEmojiData(emoji.Emoji.Select(e => new EmojiData(e.Emoji, e.Name, new Sprite(e.Icon))));
        return new AuthoredContent(catalogue, ToTable(rules), levels);
    }

    internal static T ParseFile<T>(string folder, string fileName)
    {
        var path = Path.Combine(folder, fileName);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{fileName}: cannot be read: {ex.Message}", ex);
        }

        return Parse<T>(text, fileName);
    }

    internal static T Parse<T>(string text, string fileName)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, _options)
                ?? throw new ContentException($"{fileName}: the file holds null instead of an object");
        }
        catch (JsonException ex)
        {
            throw new ContentException(Describe(fileName, ex), ex);
        }
    }

    internal static RulesOfMerge ToTable(RulesFile file)
    {
        var rules = new List<Rules>();
        for (var i = 0; i < file.Rules.Count; i++)
        {
            rules.Add(ParseRule(file.Rules[i], $"$.rules[{i}]"));
        }

        return new RulesOfMerge(file.Path, rules);
    }

    private static Rules ParseRule(string text, string path)
    {
        var match = RulePattern().Match(text ?? "");
        if (!match.Success)
        {
            throw new ContentException($"{RulesFileName}: {path}: \"{text}\" is not of the form \"First + Second = Result\"");
        }

        return new Rules(
            EmojiNamed(match.Groups[1].Value, path),
            EmojiNamed(match.Groups[2].Value, path),
            EmojiNamed(match.Groups[3].Value, path));
    }

    private static Emoji EmojiNamed(string name, string path)
    {
        if (Enum.TryParse<Emoji>(name, ignoreCase: false, out var emoji) && !char.IsAsciiDigit(name[0]))
        {
            return emoji;
        }

        throw new ContentException($"{RulesFileName}: {path}: unknown emoji \"{name}\"");
    }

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
