namespace Modes;

/// <summary>
/// The screens a run may open on, by the name the command line gives; a screen joins this list when it
/// is built, so the command line never accepts a name that opens nothing.
/// </summary>
public static class StartScreens
{
    public const string Map = "map";
    public const string Daily = "daily";
    public const string Workshop = "workshop";
    public const string Book = "book";
    public const string Recipes = "recipes";
    public const string Achievements = "achievements";
    public const string Stats = "stats";

    /// <summary>The settings, opened again on the play screen built anew in a language just picked; not one to start on.</summary>
    public const string Settings = "settings";

    public static IReadOnlyList<string> Names { get; } = [Map, Workshop, Daily, Book, Recipes, Achievements, Stats];

    public static bool IsKnown(string name) => Names.Contains(name);
}
