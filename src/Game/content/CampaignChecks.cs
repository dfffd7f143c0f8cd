namespace Content;

/// <summary>
/// Faults of the campaign as a whole: emoji no level lets the player make, and levels whose
/// difficulty breaks the curve (too many merges, a dip within an era, or an era that does not open gently),
/// and a last level that does not draw on the whole journey.
/// </summary>
internal static class CampaignChecks
{
    /// <summary>More merges than this and a level stops being a short story.</summary>
    internal const int MaxMerges = 14;

    private const string File = ContentReader.LevelsFileName;

    public static void Check(AuthoredContent content, List<string> faults)
    {
        CheckMadeSomewhere(content, faults);
        var figures = Figures(content);
        for (var i = 0; i < figures.Count; i++)
        {
            if (figures[i] is { Merges: > MaxMerges } hard)
            {
                faults.Add($"{Where(content, i)}: needs {hard.Merges} merges; a level asks for at most {MaxMerges}");
            }
        }

        CurveChecks.Check(content, figures, faults);
        NoveltyChecks.Check(content.Levels, faults);
        TitleChecks.Check(content, faults);
        FinaleChecks.Check(content, faults);
        var eras = content.Levels.Eras;
        for (var i = 0; i < eras.Count; i++)
        {
            CheckRise(content, eras[i], figures, faults);
            if (i > 0)
            {
                CheckEraOpening(content, eras[i - 1], eras[i], figures, faults);
            }
        }
    }

    // Within an era each level asks at least as much as the one before it.
    private static void CheckRise(AuthoredContent content, EraEntry era, List<LevelFigures?> figures, List<string> faults)
    {
        for (var level = Math.Max(era.From, 1) + 1; level <= Math.Min(era.To, figures.Count); level++)
        {
            if (figures[level - 1] is { } here && figures[level - 2] is { } before && here.Merges < before.Merges)
            {
                faults.Add(
                    $"{Where(content, level - 1)}: needs {here.Merges} merges, fewer than the {before.Merges} of the level before; " +
                    $"the curve rises within the era \"{era.Name}\"");
            }
        }
    }

    // A new era opens below the peak of the one before, so the player gets a breather with the new emoji.
    private static void CheckEraOpening(AuthoredContent content, EraEntry before, EraEntry era, List<LevelFigures?> figures, List<string> faults)
    {
        var peak = figures.Take(Math.Min(before.To, figures.Count)).Skip(before.From - 1).OfType<LevelFigures>().Select(f => f.Merges).DefaultIfEmpty(0).Max();
        if (era.From >= 1 && era.From <= figures.Count && figures[era.From - 1] is { } first && first.Merges > peak)
        {
            faults.Add(
                $"{Where(content, era.From - 1)}: opens the era \"{era.Name}\" with {first.Merges} merges, " +
                $"more than the {peak} of the hardest level of \"{before.Name}\"; a new era starts easier");
        }
    }

    /// <summary>The solver's figures for each level, null for one whose goals cannot all be made.</summary>
    internal static List<LevelFigures?> Figures(AuthoredContent content) =>
        [.. content.Levels.Levels.Select(level => IsMeasurable(level)
            ? LevelSolver.Solve(level.Buttons, level.Available, [.. level.Goals.Select(g => g.Emoji)], content.Rules)
            : null)];

    private static bool IsMeasurable(LevelEntry level) =>
        level.Goals.Count <= LevelChecks.MaxGoals && level.Available.Count <= LevelChecks.MaxAvailable;

    private static string Where(AuthoredContent content, int index) =>
        $"{File}: $.levels[{index}] \"{content.Levels.Levels[index].Name}\"";

    // An emoji the rules can make but no level's buttons reach stays locked in the encyclopedia for good.
    private static void CheckMadeSomewhere(AuthoredContent content, List<string> faults)
    {
        var madeSomewhere = new HashSet<Emoji>();
        foreach (var level in content.Levels.Levels)
        {
            madeSomewhere.UnionWith(ContentChecker.Reachable(level.Buttons, content.Rules));
        }

        var makeable = ContentChecker.Reachable(content.Levels.StarterKit, content.Rules);
        foreach (var emoji in makeable.Except(content.Levels.StarterKit).Where(e => !madeSomewhere.Contains(e)).Order())
        {
            faults.Add($"{File}: {emoji} is made in no level");
        }
    }
}
