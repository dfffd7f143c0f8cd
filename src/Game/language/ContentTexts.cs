using Content;

namespace Languages;

/// <summary>
/// The texts the content writes in English, by the keys the string files translate them under: every
/// emoji's name, every era's, every IQ title's and the IQ card's line.
/// </summary>
public static class ContentTexts
{
    internal static Dictionary<string, string> English(ListOfEmojiData emoji, IEnumerable<string> eras, IqTitles titles)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var data in emoji.All)
        {
            texts.TryAdd(Words.EmojiKey(data.Emoji), data.Name);
        }

        foreach (var (era, i) in eras.Select((era, i) => (era, i)))
        {
            texts[Words.EraKey(i)] = era;
        }

        foreach (var (title, i) in titles.Titles.Select((title, i) => (title, i)))
        {
            texts[Words.TitleKey(i)] = title.TitleName;
        }

        texts[Words.PercentKey] = titles.PercentTemplate;
        return texts;
    }

    /// <summary>
    /// Every text the game can show, in every language it ships: what its fonts must have a glyph for.
    /// Takes the content already read for the run, so start-up reads and checks the content files once.
    /// </summary>
    public static IEnumerable<string> EveryText(ListOfEmojiData emoji, IEnumerable<string> eras, IqTitles titles) =>
        Language.All.SelectMany(language => StringFiles.Read(language.Code).Values)
            .Concat(English(emoji, eras, titles).Values)
            .Concat(Language.All.Select(language => language.NativeName));

    /// <summary>The English content texts of the game's own content files.</summary>
    /// <exception cref="ContentException">A content file is missing or malformed.</exception>
    internal static Dictionary<string, string> English(string? assetsDir = null)
    {
        var (files, titles) = ContentLoader.Read(assetsDir);
        return English(files.EmojiData, files.Levels.Eras.Select(era => era.Name), titles);
    }
}
