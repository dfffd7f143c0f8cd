/*
 * Checks that a count picks the right plural form for its language, first from PluralRules alone
 * and then through StringTable.Plural, which also fills the blanks in the chosen text.
 */
using Languages;

namespace EmojiEras.Game.Tests.Languages;

public sealed class PluralRulesTests
{
    [Theory]
    [InlineData("en", "0:other 1:one 2:other 5:other 21:other")]
    [InlineData("de", "0:other 1:one 2:other")]
    [InlineData("es", "0:other 1:one 2:other")]
    [InlineData("fr", "0:one 1:one 2:other 5:other")]
    [InlineData("pt-BR", "0:one 1:one 2:other")]
    [InlineData("ru", "0:many 1:one 2:few 4:few 5:many 11:many 12:many 14:many 21:one 22:few 25:many 101:one 111:many 112:many 122:few")]
    [InlineData("ja", "0:other 1:other 2:other")]
    [InlineData("zh-Hans", "0:other 1:other 7:other")]
    public void A_count_takes_the_form_its_language_gives_it(string code, string cases)
    {
        foreach (var pair in cases.Split(' '))
        {
            // "21:one" is read as the count 21 and the expected form "one".
            var (count, form) = (long.Parse(pair.Split(':')[0], System.Globalization.CultureInfo.InvariantCulture), pair.Split(':')[1]);
            Assert.True(PluralRules.FormOf(code, count) == form, $"{code} {count}: {PluralRules.FormOf(code, count)}, not {form}");
            // The form must also be among those listed for the language, because the string files
            // are checked against that list.
            Assert.Contains(form, PluralRules.Forms(code));
        }
    }

    [Fact]
    public void A_counted_text_reads_in_the_form_of_the_count()
    {
        // The texts differ slightly between forms, so each result shows which form was used: in
        // Russian 21 takes "one", 3 takes "few" and 11 takes "many".
        var english = new StringTable("en", new Dictionary<string, string> { ["n[one]"] = "{count} emoji", ["n[other]"] = "{count} emoji!" });
        var russian = new StringTable("ru", new Dictionary<string, string>
        {
            ["n[one]"] = "{count} эмодзи-штука",
            ["n[few]"] = "{count} штуки в {place}",
            ["n[many]"] = "{count} штук",
        }, english);

        Assert.Equal("1 emoji", english.Plural("n", 1));
        Assert.Equal("5 emoji!", english.Plural("n", 5));
        Assert.Equal("21 эмодзи-штука", russian.Plural("n", 21));
        Assert.Equal("3 штуки в книге", russian.Plural("n", 3, ("place", "книге")));
        Assert.Equal("11 штук", russian.Plural("n", 11));
    }
}
