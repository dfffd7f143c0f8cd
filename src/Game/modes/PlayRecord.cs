using Content;

namespace Modes;

/// <summary>
/// The player's record of play: time, merges tried and made, hints, every discovery with the play time it
/// came at, and the bookkeeping the achievements need about the level and era being played.
/// </summary>
public sealed class PlayRecord
{
    public double Seconds { get; set; }

    /// <summary>Every drop of one item on another, with or without a recipe.</summary>
    public int MergesTried { get; set; }

    public int MergesMade { get; set; }

    public int HintsUsed { get; set; }

    /// <summary>The emoji opened for the first time ever, in order, with the seconds played when each came.</summary>
    public List<Discovery> Discoveries { get; } = [];

    /// <summary>The campaign's level index the record last saw; -1 before it saw any.</summary>
    public int Level { get; set; } = -1;

    public int FailuresInLevel { get; set; }

    /// <summary>Drops tried in the campaign's level <see cref="Level"/>, made or failed: what its stars are measured by.</summary>
    public int TriesInLevel { get; set; }

    /// <summary>Campaign levels finished without one failed try.</summary>
    public int FlawlessLevels { get; set; }

    /// <summary>The era of <see cref="Level"/>, by its place among the eras; -1 for none.</summary>
    public int Era { get; set; } = -1;

    /// <summary>The record saw the era begin at its first level, so a hint-free era is earned, not inherited.</summary>
    public bool EraFromStart { get; set; }

    public int HintsInEra { get; set; }

    public int ErasWithoutHint { get; set; }

    /// <summary>Emoji opened for the first time in the workshop.</summary>
    public int WorkshopFinds { get; set; }

    /// <summary>Makes <paramref name="copy"/> this record, reusing its list of discoveries.</summary>
    public void CopyTo(PlayRecord copy)
    {
        copy.Seconds = Seconds;
        copy.MergesTried = MergesTried;
        copy.MergesMade = MergesMade;
        copy.HintsUsed = HintsUsed;
        copy.Discoveries.Clear();
        copy.Discoveries.AddRange(Discoveries);
        copy.Level = Level;
        copy.FailuresInLevel = FailuresInLevel;
        copy.TriesInLevel = TriesInLevel;
        copy.FlawlessLevels = FlawlessLevels;
        copy.Era = Era;
        copy.EraFromStart = EraFromStart;
        copy.HintsInEra = HintsInEra;
        copy.ErasWithoutHint = ErasWithoutHint;
        copy.WorkshopFinds = WorkshopFinds;
    }

    /// <summary>The most discoveries made within any <paramref name="window"/> seconds of play.</summary>
    public int MostDiscoveriesWithin(double window)
    {
        var best = 0;
        var first = 0;
        for (var last = 0; last < Discoveries.Count; last++)
        {
            while (Discoveries[last].Seconds - Discoveries[first].Seconds > window)
            {
                first++;
            }

            best = Math.Max(best, last - first + 1);
        }

        return best;
    }
}
