namespace Languages;

/// <summary>
/// Which language a run speaks: the command line's if it names one the game ships, else the one the player
/// picked in the settings, else the system's, else English.
/// </summary>
public static class LanguageChoice
{
    public static Language Pick(string? commandLine, string? saved, string? system) =>
        Language.Match(commandLine) ?? Language.Match(saved) ?? Language.Match(system) ?? Language.Find(Language.EnglishCode);
}
