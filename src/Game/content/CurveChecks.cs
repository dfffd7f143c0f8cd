using System.Globalization;

namespace Content;

/// <summary>
/// The campaign's curve from era to era: each era's middle level asks at least as many merges as the
/// era before, and no level leaps far past the one before it.
/// </summary>
internal static class CurveChecks
{
    /// <summary>A level may ask this many times the merges of the one before, plus <see cref="SpikeAllowance"/>.</summary>
    internal const double SpikeFactor = 1.6;

    internal const int SpikeAllowance = 2;

    private const string File = ContentReader.LevelsFileName;

    public static void Check(AuthoredContent content, List<LevelFigures?> figures, List<string> faults)
    {
        CheckSpikes(content, figures, faults);
        CheckEraMedians(content, figures, faults);
    }

    /// <summary>The median fewest merges of the era's measurable levels; null when none can be measured.</summary>
    internal static double? Median(EraEntry era, List<LevelFigures?> figures)
    {
        var merges = figures.Skip(Math.Max(era.From - 1, 0)).Take(Math.Max(era.To - era.From + 1, 0))
            .OfType<LevelFigures>().Select(f => f.Merges).Order().ToList();
        if (merges.Count == 0)
        {
            return null;
        }

        var middle = merges.Count / 2;
        return merges.Count % 2 == 1 ? merges[middle] : (merges[middle - 1] + merges[middle]) / 2.0;
    }

    private static void CheckSpikes(AuthoredContent content, List<LevelFigures?> figures, List<string> faults)
    {
        for (var i = 1; i < figures.Count; i++)
        {
            // A level past the merge limit has its own line; the leap to it adds nothing.
            if (figures[i] is { Merges: <= CampaignChecks.MaxMerges } here && figures[i - 1] is { } before
                && here.Merges > (SpikeFactor * before.Merges) + SpikeAllowance)
            {
                var most = (int)Math.Floor((SpikeFactor * before.Merges) + SpikeAllowance);
                faults.Add(
                    $"{File}: $.levels[{i}] \"{content.Levels.Levels[i].Name}\": needs {here.Merges} merges after the {before.Merges} " +
                    $"of the level before; a level asks at most {SpikeFactor.ToString(CultureInfo.InvariantCulture)} times the one before plus {SpikeAllowance} ({most})");
            }
        }
    }

    private static void CheckEraMedians(AuthoredContent content, List<LevelFigures?> figures, List<string> faults)
    {
        var eras = content.Levels.Eras;
        for (var i = 1; i < eras.Count; i++)
        {
            if (Median(eras[i], figures) is { } here && Median(eras[i - 1], figures) is { } before && here < before)
            {
                faults.Add(string.Create(
                    CultureInfo.InvariantCulture,
                    $"{File}: $.eras[{i}] \"{eras[i].Name}\": its levels need a median of {here:0.#} merges, below the {before:0.#} of \"{eras[i - 1].Name}\"; each era asks at least as much as the one before"));
            }
        }
    }
}
