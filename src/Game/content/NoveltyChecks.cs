namespace Content;

/// <summary>
/// Every level shows the player something new: at least one goal never a goal before, and few goals
/// that were, over any ten levels in a row.
/// </summary>
internal static class NoveltyChecks
{
    /// <summary>The run of levels over which repeated goals are counted.</summary>
    internal const int Run = 10;

    /// <summary>Of a run's goals, at most this share may have been goals of an earlier level.</summary>
    internal const double MostRepeated = 0.25;

    private const string File = ContentReader.LevelsFileName;

    public static void Check(LevelsFile levels, List<string> faults)
    {
        var repeats = RepeatsPerLevel(levels, faults);
        CheckRuns(levels, repeats, faults);
    }

    /// <summary>How many goals of each level were goals of an earlier level.</summary>
    internal static List<int> RepeatsPerLevel(LevelsFile levels, List<string>? faults = null)
    {
        var met = levels.StarterKit.ToHashSet();
        var repeats = new List<int>();
        for (var i = 0; i < levels.Levels.Count; i++)
        {
            var goals = levels.Levels[i].Goals.Select(g => g.Emoji).Distinct().ToList();
            var old = goals.Count(met.Contains);
            if (goals.Count > 0 && old == goals.Count)
            {
                faults?.Add($"{File}: $.levels[{i}] \"{levels.Levels[i].Name}\": brings nothing new; each of its goals was met before");
            }

            repeats.Add(old);
            met.UnionWith(goals);
        }

        return repeats;
    }

    // Overlapping runs share their levels, so a stretch of runs over the limit is one fault, told at its first run.
    private static void CheckRuns(LevelsFile levels, List<int> repeats, List<string> faults)
    {
        var overBefore = false;
        for (var start = 0; start + Run <= levels.Levels.Count; start++)
        {
            var goals = levels.Levels.Skip(start).Take(Run).Sum(l => l.Goals.Count);
            var repeated = repeats.Skip(start).Take(Run).Sum();
            var over = repeated > MostRepeated * goals;
            if (over && !overBefore)
            {
                faults.Add(
                    $"{File}: levels {start + 1} to {start + Run} repeat {repeated} of their {goals} goals; " +
                    $"over any {Run} levels at most a quarter of the goals may have been goals before");
            }

            overBefore = over;
        }
    }
}
