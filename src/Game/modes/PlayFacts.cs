namespace Modes;

/// <summary>
/// What the achievements are measured on, taken together at one moment. A value, not an object: the facts are
/// taken on every save of the record of play, so taking them makes nothing for the collector.
/// </summary>
public readonly record struct PlayFacts
{
    public int MergesMade { get; init; }

    public int MergesTried { get; init; }

    public int HintsUsed { get; init; }

    public double Seconds { get; init; }

    public int Opened { get; init; }

    public int TotalEmoji { get; init; }

    /// <summary>Campaign levels finished, at most <see cref="LevelCount"/>.</summary>
    public int LevelsDone { get; init; }

    public int LevelCount { get; init; }

    public int FlawlessLevels { get; init; }

    public int MostInTenMinutes { get; init; }

    public int ErasWithoutHint { get; init; }

    /// <summary>Eras whose every emoji is opened.</summary>
    public int ErasComplete { get; init; }

    public int EraCount { get; init; }

    /// <summary>The eras the campaign has come into, the first one counted.</summary>
    public int ErasReached { get; init; }

    public int WorkshopFinds { get; init; }

    public int DailiesSolved { get; init; }

    public int BestDailyStreak { get; init; }

    /// <summary>Levels whose best result is three stars.</summary>
    public int ThreeStarLevels { get; init; }
}
