using System.Globalization;
using System.Runtime.InteropServices;

namespace EmojiEras.Desktop;

/// <summary>
/// The language the player's system speaks, as a locale name ("ru_RU.UTF-8", "pt-BR"). The game runs
/// without culture data, so the culture is empty: on Windows the user's display language is asked of
/// the system, elsewhere the locale variables are read in the order the C library reads them.
/// </summary>
internal static partial class SystemLanguage
{
    // Windows language identifiers by their primary language; Chinese is told apart by its region below.
    private static readonly Dictionary<int, string> WindowsPrimary = new()
    {
        [0x09] = "en", [0x19] = "ru", [0x07] = "de", [0x0C] = "fr", [0x0A] = "es", [0x16] = "pt", [0x11] = "ja",
    };

    public static string? Name()
    {
        var culture = CultureInfo.CurrentUICulture.Name;
        if (culture.Length > 0)
        {
            return culture;
        }

        return OperatingSystem.IsWindows() ? FromLanguageId(GetUserDefaultUILanguage()) : FromEnvironment(Environment.GetEnvironmentVariable);
    }

    /// <summary>The first locale variable set, GNU's list of languages before the rest.</summary>
    public static string? FromEnvironment(Func<string, string?> variable)
    {
        foreach (var name in (string[])["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"])
        {
            if (variable(name) is { Length: > 0 } value)
            {
                return value.Split(':')[0];
            }
        }

        return null;
    }

    public static string? FromLanguageId(int id)
    {
        var primary = id & 0x3FF;
        if (primary == 0x04)
        {
            // Simplified for the mainland and Singapore (sublanguages 2 and 4), traditional elsewhere.
            return (id >> 10) is 2 or 4 ? "zh-Hans" : "zh-Hant";
        }

        if (primary == 0x16)
        {
            return (id >> 10) == 1 ? "pt-BR" : "pt-PT";
        }

        return WindowsPrimary.GetValueOrDefault(primary);
    }

    [LibraryImport("kernel32.dll")]
    private static partial ushort GetUserDefaultUILanguage();
}
