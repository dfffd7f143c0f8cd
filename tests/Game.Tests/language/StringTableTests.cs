/*
 * Checks two lookups behind the game's words: a StringTable that fills named blanks and falls back
 * to another table, and the matching of a locale name to a shipped language. A third test covers
 * the pseudo language, whose output must keep the blanks StringTable finds in the English.
 */
using Languages;

namespace EmojiEras.Game.Tests.Languages;

public sealed class StringTableTests
{
    private static readonly StringTable English = new("en", new Dictionary<string, string>
    {
        ["level"] = "LEVEL {number}",
        ["only.english"] = "Hello",
    });

    [Fact]
    public void Blanks_fill_by_name_and_a_missing_key_falls_back_to_english_then_to_the_key()
    {
        var german = new StringTable("de", new Dictionary<string, string> { ["level"] = "{number}. LEVEL von {number}" }, English);

        Assert.Equal("7. LEVEL von 7", german.Format("level", ("number", 7)));
        Assert.Equal("Hello", german.Get("only.english"));
        Assert.Equal("no.such.key", german.Get("no.such.key"));
        // A blank with no value of its name stays in the text as written, so a wrong argument name
        // shows up as {number} and does not throw.
        Assert.Equal("LEVEL {number}", English.Format("level", ("other", 1)));
    }

    [Theory]
    [InlineData("ru_RU.UTF-8", "ru")]
    [InlineData("de-AT", "de")]
    [InlineData("pt-BR", "pt-BR")]
    [InlineData("pt_PT", "pt-BR")]
    [InlineData("zh-CN", "zh-Hans")]
    [InlineData("zh-Hans-SG", "zh-Hans")]
    [InlineData("zh_TW", null)]
    [InlineData("ja_JP@euro", "ja")]
    [InlineData("FR", "fr")]
    [InlineData("C", null)]
    [InlineData("", null)]
    [InlineData("nl-NL", null)]
    public void A_locale_name_finds_the_language_the_game_ships_for_it(string name, string? code)
    {
        Assert.Equal(code, Language.Match(name)?.Code);
    }

    [Theory]
    [InlineData("LEVEL {number}", "[LÉVÉL {number}")]
    [InlineData("Constellation", "[Çöñštéllátîöñ")]
    public void ThePseudoLanguageAccentsAndLengthensEveryTextButKeepsItsBlanks(string english, string start)
    {
        var pseudo = PseudoLanguage.Of(english);

        Assert.StartsWith(start, pseudo, StringComparison.Ordinal);
        Assert.EndsWith("]", pseudo, StringComparison.Ordinal);
        // At least 1.4 times the English: the 13 letters of Constellation must grow to 19 or more,
        // brackets included.
        Assert.True(pseudo.Length >= english.Length * 1.4f, $"{pseudo} is {pseudo.Length} long");
        Assert.Equal(StringTable.Blanks(english), StringTable.Blanks(pseudo));
    }
}
