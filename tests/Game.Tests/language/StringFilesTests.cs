/*
 * Compares the string files of the languages with English and with what the game loads from them.
 * English comes from two sources, its own string file and the names in the content, and EnglishOf
 * looks in both. The checks cover keys, plural forms, blanks, text left untranslated and
 * translations whose English has since changed. StringFile reads the raw file with its comments,
 * while StringFiles.Read gives the game's view of it.
 */
using Languages;

namespace EmojiEras.Game.Tests.Languages;

public sealed class StringFilesTests
{
    private static readonly StringFile English = StringFile.Read(Language.EnglishCode);

    // The content's names are English in the content files and translated in every other string file.
    private static readonly Dictionary<string, string> ContentEnglish = ContentTexts.English();

    private static IEnumerable<string> EnglishKeys => English.BaseKeys.Concat(ContentEnglish.Keys);

    public static TheoryData<string> Translations => [.. Language.All.Select(l => l.Code).Where(c => c != Language.EnglishCode)];

    public static TheoryData<string> AllCodes => [.. Language.All.Select(l => l.Code)];

    [Theory]
    [MemberData(nameof(Translations))]
    public void A_translation_has_every_key_of_english_and_no_other(string code)
    {
        var file = StringFile.Read(code);

        // Plural endings are stripped first, so languages with different numbers of forms can
        // still match. Both sides are sorted, so only a missing or extra key fails.
        Assert.Equal(EnglishKeys.Order(StringComparer.Ordinal), file.BaseKeys.Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(AllCodes))]
    public void Every_counted_text_gives_exactly_the_plural_forms_of_its_language(string code)
    {
        var file = StringFile.Read(code);
        var counted = file.Entries.Keys.Where(k => StringFile.FormOf(k) is not null).GroupBy(StringFile.BaseKey);

        foreach (var text in counted)
        {
            // Russian, for example, must have "one", "few" and "many" for a counted text; a form
            // missing or one too many fails.
            Assert.Equal(PluralRules.Forms(code).Order(), text.Select(k => StringFile.FormOf(k)!).Order());
            Assert.All(text, key => Assert.Contains("{count}", file.Entries[key].Text, StringComparison.Ordinal));
        }
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void A_translation_fills_the_same_blanks_as_english(string code)
    {
        var file = StringFile.Read(code);

        foreach (var (key, (text, _)) in file.Entries)
        {
            var english = EnglishOf(key);
            Assert.True(english is not null, $"{code}: {key} has no English text");
            Assert.True(
                Blanks(english).SetEquals(Blanks(text)),
                $"{code}: {key} fills {{{string.Join("}, {", Blanks(text))}}} where English fills {{{string.Join("}, {", Blanks(english))}}}");
            // Catches a brace left open or closed twice, which the comparison of blanks could
            // miss.
            Assert.Equal(text.Count(c => c == '{'), text.Count(c => c == '}'));
        }
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void A_translation_leaves_nothing_in_english_but_what_it_marks_as_the_same(string code)
    {
        var file = StringFile.Read(code);

        // Some words are rightly the same in both languages; the comment in the file is what lets
        // them pass.
        var left = file.Entries.Where(e => e.Value.Text == EnglishOf(e.Key) && e.Value.Comment != StringFile.SameAsEnglish).Select(e => e.Key);

        Assert.Empty(left);
    }

    [Theory]
    [MemberData(nameof(AllCodes))]
    public void The_game_reads_each_file_as_written(string code)
    {
        var built = StringFiles.Read(code);

        Assert.Equal(StringFile.Read(code).Entries.ToDictionary(e => e.Key, e => e.Value.Text), built);
        Assert.All(built.Values, text => Assert.False(string.IsNullOrWhiteSpace(text)));
    }

    // A plural form reads against English's form of the same name, or its "other" where English has no such form.
    private static string? EnglishOf(string key)
    {
        if (English.Entries.TryGetValue(key, out var own))
        {
            return own.Text;
        }

        if (ContentEnglish.TryGetValue(key, out var content))
        {
            return content;
        }

        // "n[few]" has no English entry, so it reads against "n[other]". If that is missing too,
        // the default tuple gives a null text, and null is also the answer for an unknown key with
        // no plural form.
        return StringFile.FormOf(key) is null ? null : English.Entries.GetValueOrDefault(StringTable.PluralKey(StringFile.BaseKey(key), PluralRules.Other)).Text;
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void A_translated_era_or_title_still_names_the_english_it_was_made_from(string code)
    {
        var file = StringFile.Read(code);
        var named = file.Entries.Where(e => e.Key.StartsWith("era.", StringComparison.Ordinal) || e.Key.StartsWith("title.", StringComparison.Ordinal));

        // For these keys the comment holds the English the translator worked from. When the
        // content's name changes, the two differ and the test fails until the entry is brought up
        // to date.
        Assert.All(named, e => Assert.True(e.Value.Comment == ContentEnglish[e.Key], $"{code}: {e.Key} was made from '{e.Value.Comment}', the content now says '{ContentEnglish[e.Key]}'"));
        Assert.Contains("%", file.Entries[Words.PercentKey].Text, StringComparison.Ordinal);
    }

    private static HashSet<string> Blanks(string text) => [.. StringTable.Blanks(text)];
}
