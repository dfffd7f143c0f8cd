/*
 * Checks how SystemLanguage picks a locale from environment variables, read through a lookup the
 * test supplies, and from a numeric Windows language id.
 */
namespace EmojiEras.Desktop.Tests;

public sealed class SystemLanguageTests
{
    /// <summary>
    /// An empty LANGUAGE counts as unset, so LANG is used, and its value comes back whole, encoding
    /// suffix included.
    /// </summary>
    [Theory]
    [InlineData("fr:en", "de_DE.UTF-8", "fr")]
    [InlineData("", "ru_RU.UTF-8", "ru_RU.UTF-8")]
    [InlineData(null, null, null)]
    public void The_locale_comes_from_the_first_variable_set_and_the_first_of_a_list(string? language, string? lang, string? expected)
    {
        var variables = new Dictionary<string, string?> { ["LANGUAGE"] = language, ["LANG"] = lang };

        Assert.Equal(expected, SystemLanguage.FromEnvironment(name => variables.GetValueOrDefault(name)));
    }

    /// <summary>
    /// Austrian German, 0x0C07, gives plain "de", while Portuguese and Chinese keep their variants
    /// apart.
    /// </summary>
    [Theory]
    [InlineData(0x0419, "ru")]
    [InlineData(0x0C07, "de")]
    [InlineData(0x0416, "pt-BR")]
    [InlineData(0x0816, "pt-PT")]
    [InlineData(0x0804, "zh-Hans")]
    [InlineData(0x1004, "zh-Hans")]
    [InlineData(0x0404, "zh-Hant")]
    [InlineData(0x0411, "ja")]
    [InlineData(0x0413, null)]
    public void A_windows_language_id_names_its_locale(int id, string? expected)
    {
        Assert.Equal(expected, SystemLanguage.FromLanguageId(id));
    }
}
