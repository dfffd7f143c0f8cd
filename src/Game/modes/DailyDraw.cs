using Content;
using EncyclopediaSystem;

namespace Modes;

/// <summary>
/// Draws the puzzle of a UTC date from the whole table: the buttons of a campaign level, and three goals
/// (four from Friday on) met in that level's era, so they belong together, proven solvable by the
/// solver. Of the candidates drawn for the day, Monday takes the one with the fewest merges and Sunday
/// the one with the most, so the week grows harder towards its end.
/// </summary>
public static class DailyDraw
{
    private const int Candidates = 8;
    private const int Attempts = 60;

    public static DailyPuzzle For(DateOnly date, Levels levels, RulesOfMerge rules)
    {
        var random = new DailyRandom((ulong)date.DayNumber * 2654435761UL);
        var weekday = Weekday(date);
        var goals = weekday >= 4 ? 4 : 3;
        var groups = EraGroups.Build(levels);
        var eras = levels.GetLevelAgeName();
        var found = new List<DailyPuzzle>();
        for (var attempt = 0; attempt < Attempts && found.Count < Candidates && levels.Contents.Count > 0; attempt++)
        {
            var index = random.Next(levels.Contents.Count);
            var era = EraGroups.EraOf(eras, index + 1);
            if (Candidate(date, index, levels.Contents[index], era >= 0 ? groups[era].Emoji : [], goals, rules, random) is { } puzzle)
            {
                found.Add(puzzle);
            }
        }

        if (found.Count == 0)
        {
            return Authored(date, levels, rules);
        }

        var ordered = found.OrderBy(p => p.Fewest).ToList();
        return ordered[(int)Math.Round(weekday / 6.0 * (ordered.Count - 1))];
    }

    /// <summary>Monday 0 to Sunday 6.</summary>
    public static int Weekday(DateOnly date) => ((int)date.DayOfWeek + 6) % 7;

    private static DailyPuzzle? Candidate(DateOnly date, int index, LevelContents level, IReadOnlyList<Emoji> era, int count, RulesOfMerge rules, DailyRandom random)
    {
        var reachable = ContentChecker.Reachable(level.Buttons, rules);
        var pool = era.Concat(level.Goals).Distinct().Where(e => reachable.Contains(e) && !level.Buttons.Contains(e)).ToList();
        if (pool.Count < count)
        {
            return null;
        }

        var goals = new List<Emoji>();
        while (goals.Count < count)
        {
            var pick = pool[random.Next(pool.Count)];
            pool.Remove(pick);
            goals.Add(pick);
        }

        var figures = LevelSolver.Solve(level.Buttons, level.Available, goals, rules);
        return figures is null ? null : new DailyPuzzle(date, level.Buttons, level.Available, goals, figures.Merges, index);
    }

    // Content that gives no candidate still has a puzzle a day: an authored level, which the content check proves solvable.
    private static DailyPuzzle Authored(DateOnly date, Levels levels, RulesOfMerge rules)
    {
        var index = date.DayNumber % levels.Contents.Count;
        var level = levels.Contents[index];
        var fewest = LevelSolver.Solve(level.Buttons, level.Available, level.Goals, rules)?.Merges ?? level.Goals.Length;
        return new DailyPuzzle(date, level.Buttons, level.Available, level.Goals, fewest, index);
    }
}
