/*
 * Prints tab-separated rows that pair each level with the figures CampaignChecks.Figures gives at
 * the same index, then era summaries and a goal count. ContentChecker.Run calls it even when
 * faults were found, so it has to cope with unsolved levels and ill-fitting eras.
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
            // Null figures, from a level unsolved or too large to measure, become dashes so the
            // columns stay aligned.
            var cells = figures[i] is { } f ? $"{f.Merges}\t{f.Depth}\t{f.DeadEnds}" : "-\t-\t-";
            output.WriteLine(FormattableString.Invariant($"{i + 1}\t{EraOf(content, i + 1)}\t{cells}\t{levels[i].Buttons.Count}\t{levels[i].Goals.Count}"));
        }

        foreach (var era in content.Levels.Eras)
        {
            // Era bounds are 1-based and inclusive: 4 to 6 skips three and takes three. Unsolved
            // levels drop out, so first and last mean solved ones.
            var merges = figures.Skip(era.From - 1).Take(era.To - era.From + 1).OfType<LevelFigures>().Select(f => f.Merges).ToList();
            if (merges.Count > 0)
            {
                output.WriteLine(string.Create(
                    CultureInfo.InvariantCulture,
                    $"era {era.Name}: levels {era.From}-{era.To}, merges {merges[0]} rising to {merges[^1]} (most {merges.Max()}, mean {merges.Average():0.0})"));
            }
        }

        var goals = levels.SelectMany(l => l.Goals.Select(g => g.Emoji)).ToHashSet();
        output.WriteLine($"goals: {goals.Count} distinct emoji across {levels.Count} levels");
    }

    /// <summary>
    /// Where eras overlap the first listed wins; a level in none gets an empty cell.
    /// </summary>
    private static string EraOf(AuthoredContent content, int level) =>
        content.Levels.Eras.FirstOrDefault(e => level >= e.From && level <= e.To)?.Name ?? "";
}
