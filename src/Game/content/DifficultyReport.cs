/*
 * Writes a plain-text picture of the campaign's difficulty: a tab-separated row per level, then
 * summary lines for the eras, goals, rule table, repeated goals and finale. Write drives it all,
 * passing the same content to a helper for each of the last three. The solver's figures are
 * matched to levels by index, and a null entry is a level without figures. ContentChecker.Run
 * calls this after printing the faults, so it must also cope with faulty content, such as an empty
 * rule table or too few levels.
 */
using System.Globalization;

namespace Content;

/// <summary>The difficulty table: one row per level with the solver's figures, then a summary per era.</summary>
internal static class DifficultyReport
{
    public static void Write(AuthoredContent content, TextWriter output)
    {
        var levels = content.Levels.Levels;
        var figures = CampaignChecks.Figures(content);
        output.WriteLine("level\tera\tmerges\tdepth\tdead ends\tbuttons\tgoals");
        for (var i = 0; i < levels.Count; i++)
        {
            // Three dashes stand in for missing figures, so the later columns stay in place.
            var cells = figures[i] is { } f ? $"{f.Merges}\t{f.Depth}\t{f.DeadEnds}" : "-\t-\t-";
            output.WriteLine(FormattableString.Invariant($"{i + 1}\t{EraOf(content, i + 1)}\t{cells}\t{levels[i].Buttons.Count}\t{levels[i].Goals.Count}"));
        }

        foreach (var era in content.Levels.Eras)
        {
            // Era bounds count from 1 and include both ends: levels 4 to 6 skip 3 figures and take
            // 3. The list keeps level order, so its ends are the first and last measured levels,
            // not the least and most.
            var merges = figures.Skip(era.From - 1).Take(era.To - era.From + 1).OfType<LevelFigures>().Select(f => f.Merges).ToList();
            if (merges.Count > 0)
            {
                output.WriteLine(string.Create(
                    CultureInfo.InvariantCulture,
                    $"era {era.Name}: levels {era.From}-{era.To}, merges {merges[0]} rising to {merges[^1]} (most {merges.Max()}, mean {merges.Average():0.0}, median {CurveChecks.Median(era, figures):0.#})"));
            }
        }

        var goals = levels.SelectMany(l => l.Goals.Select(g => g.Emoji)).ToHashSet();
        output.WriteLine($"goals: {goals.Count} distinct emoji across {levels.Count} levels");
        WriteTable(content, output);
        WriteRepeats(content.Levels, output);
        WriteFinale(content, output);
    }

    private static void WriteFinale(AuthoredContent content, TextWriter output)
    {
        if (FinaleChecks.Reach(content) is not var (tree, missed))
        {
            return;
        }

        var eras = content.Levels.Eras.Count;
        output.WriteLine($"finale: level {content.Levels.Levels.Count}'s goals take in {tree.Count} emoji through their first recipes, from {eras - missed.Count} of the {eras} eras");
    }

    // How open the table is to a player who experiments: pairs that make something, recipes per result, dead ends.
    private static void WriteTable(AuthoredContent content, TextWriter output)
    {
        var rules = content.Rules.AllRules;
        var emoji = Enum.GetValues<Emoji>().Length;
        // Unordered pairs, an emoji with itself included: 4 emoji give 4 * 5 / 2 = 10.
        var pairs = emoji * (emoji + 1) / 2;
        var results = rules.Select(r => r.Result).Distinct().Count();
        var used = rules.SelectMany(r => new[] { r.First, r.Second }).ToHashSet();
        var deadEnds = Enum.GetValues<Emoji>().Where(e => !used.Contains(e)).ToList();
        output.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"pairs: {rules.Count} of the {pairs} pairs of {emoji} emoji make something ({100.0 * rules.Count / pairs:0.0}%); {(double)rules.Count / Math.Max(results, 1):0.00} recipes per result over {results} results"));
        output.WriteLine($"dead ends: {deadEnds.Count} emoji go into no rule, {deadEnds.Count(content.Finals.Contains)} of them named finals: {string.Join(", ", deadEnds)}");
    }

    private static void WriteRepeats(LevelsFile levels, TextWriter output)
    {
        var repeats = NoveltyChecks.RepeatsPerLevel(levels);
        var goals = levels.Levels.Select(l => l.Goals.Count).ToList();
        // The highest share of repeated goals in any window of Run consecutive levels: 3 repeats
        // among 10 goals give 0.3, printed as 30%. With fewer levels than Run there is no window,
        // and the result is 0.
        var worst = Enumerable.Range(0, Math.Max(levels.Levels.Count - NoveltyChecks.Run + 1, 0))
            .Select(start => (double)repeats.Skip(start).Take(NoveltyChecks.Run).Sum() / Math.Max(goals.Skip(start).Take(NoveltyChecks.Run).Sum(), 1))
            .DefaultIfEmpty(0).Max();
        output.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"repeats: {repeats.Sum()} of {goals.Sum()} goals were goals before, at most {100 * worst:0}% over {NoveltyChecks.Run} levels in a row; {repeats.Where((r, i) => r == goals[i]).Count()} levels bring nothing new"));
    }

    /// <summary>
    /// Where eras overlap, the first listed wins; a level outside them all gets an empty cell.
    /// </summary>
    private static string EraOf(AuthoredContent content, int level) =>
        content.Levels.Eras.FirstOrDefault(e => level >= e.From && level <= e.To)?.Name ?? "";
}
