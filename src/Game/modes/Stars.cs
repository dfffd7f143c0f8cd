using Content;

namespace Modes;

/// <summary>
/// How well a level was played, from one to three stars, against the fewest merges the solver needs:
/// three at or under that number and one to spare, two up to twice that, one otherwise. Every drop
/// counts, a failed one too.
/// </summary>
public static class Stars
{
    public const int Most = 3;

    public static int For(int tried, int fewest)
    {
        var par = fewest + 1;
        return tried <= par ? 3 : tried <= 2 * par ? 2 : 1;
    }

    /// <summary>The solver's fewest merges for the level at <paramref name="index"/>; null for one it cannot measure.</summary>
    public static int? Fewest(Levels levels, RulesOfMerge rules, int index)
    {
        if (index < 0 || index >= levels.Contents.Count)
        {
            return null;
        }

        var level = levels.Contents[index];
        return LevelSolver.Solve(level.Buttons, level.Available, level.Goals, rules)?.Merges;
    }

    /// <summary>The stars of a finished level; a level the solver cannot measure has nothing to fall short of.</summary>
    public static int For(int tried, Levels levels, RulesOfMerge rules, int index) =>
        Fewest(levels, rules, index) is { } fewest ? For(tried, fewest) : Most;
}
