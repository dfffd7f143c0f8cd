/*
 * Defines the achievements as data: each entry pairs an id with a function that reads progress
 * from a PlayFacts and another that gives the target. AchievementTracker tests the list against
 * fresh facts and stores the ids newly met, while AchievementsView matches its rows to the list by
 * position. The list is built once and is the only state here.
 */
namespace Modes;

/// <summary>Every achievement, in the order the panel lists them; ids never change once shipped.</summary>
public static class Achievements
{
    /// <summary>
    /// Targets such as TotalEmoji and LevelCount come from the facts, so they follow the content.
    /// The tries-100 entry counts failed drops only: 130 tried with 30 made gives 100.
    /// </summary>
    public static IReadOnlyList<Achievement> All { get; } =
    [
        Fixed("first-merge", f => f.MergesMade, 1),
        Fixed("merges-100", f => f.MergesMade, 100),
        Fixed("merges-500", f => f.MergesMade, 500),
        Fixed("merges-1000", f => f.MergesMade, 1000),
        Fixed("tries-100", f => f.MergesTried - f.MergesMade, 100),
        Fixed("opened-10", f => f.Opened, 10),
        Fixed("opened-50", f => f.Opened, 50),
        Fixed("opened-100", f => f.Opened, 100),
        Fixed("opened-150", f => f.Opened, 150),
        new("opened-all", f => f.Opened, f => f.TotalEmoji),
        Fixed("quick-ten", f => f.MostInTenMinutes, 10),
        Fixed("flawless-1", f => f.FlawlessLevels, 1),
        Fixed("flawless-10", f => f.FlawlessLevels, 10),
        Fixed("era-no-hint", f => f.ErasWithoutHint, 1),
        Fixed("era-complete", f => f.ErasComplete, 1),
        new("eras-complete", f => f.ErasComplete, f => f.EraCount),
        Fixed("era-2", f => f.ErasReached, 2),
        new("era-last", f => f.ErasReached, f => f.EraCount),
        Fixed("levels-1", f => f.LevelsDone, 1),
        Fixed("levels-10", f => f.LevelsDone, 10),
        Fixed("levels-25", f => f.LevelsDone, 25),
        new("campaign", f => f.LevelsDone, f => f.LevelCount),
        Fixed("stars-1", f => f.ThreeStarLevels, 1),
        Fixed("stars-10", f => f.ThreeStarLevels, 10),
        Fixed("workshop-1", f => f.WorkshopFinds, 1),
        Fixed("daily-1", f => f.DailiesSolved, 1),
        Fixed("daily-7", f => f.BestDailyStreak, 7),
        Fixed("hint-1", f => f.HintsUsed, 1),
        Fixed("play-10m", f => Minutes(f), 10),
        Fixed("play-1h", f => Minutes(f), 60),
        Fixed("play-5h", f => Minutes(f), 300),
    ];

    /// <summary>
    /// Ids match exactly, case included; an id not listed gives null.
    /// </summary>
    public static Achievement? Find(string id) => All.FirstOrDefault(achievement => achievement.Id == id);

    /// <summary>
    /// The cast drops the fraction, so 599 seconds is 9 minutes and play-10m needs the full 600.
    /// </summary>
    private static int Minutes(PlayFacts facts) => (int)(facts.Seconds / 60);

    /// <summary>
    /// Wraps the constant in a function that ignores the facts, so both kinds of target share one
    /// constructor.
    /// </summary>
    private static Achievement Fixed(string id, Func<PlayFacts, int> progress, int target) =>
        new(id, progress, _ => target);
}
