namespace Modes;

/// <summary>Every achievement, in the order the panel lists them; ids never change once shipped.</summary>
public static class Achievements
{
    public static IReadOnlyList<Achievement> All { get; } =
    [
        Fixed("first-merge", "First Spark", "Make your first merge", f => f.MergesMade, 1),
        Fixed("merges-100", "Busy Hands", "Make 100 merges", f => f.MergesMade, 100),
        Fixed("merges-500", "Alchemist", "Make 500 merges", f => f.MergesMade, 500),
        Fixed("merges-1000", "Grand Alchemist", "Make 1000 merges", f => f.MergesMade, 1000),
        Fixed("tries-100", "Trial and Error", "Try 100 drops that make nothing", f => f.MergesTried - f.MergesMade, 100),
        Fixed("opened-10", "Curious Mind", "Open 10 emoji", f => f.Opened, 10),
        Fixed("opened-50", "Collector", "Open 50 emoji", f => f.Opened, 50),
        Fixed("opened-100", "Explorer", "Open 100 emoji", f => f.Opened, 100),
        Fixed("opened-150", "Scholar", "Open 150 emoji", f => f.Opened, 150),
        new("opened-all", "Know-It-All", "Open every emoji", f => f.Opened, f => f.TotalEmoji),
        Fixed("quick-ten", "Eureka Streak", "Open 10 emoji within 10 minutes of play", f => f.MostInTenMinutes, 10),
        Fixed("flawless-1", "Clean Work", "Finish a level without a single failed try", f => f.FlawlessLevels, 1),
        Fixed("flawless-10", "Steady Hand", "Finish 10 levels without a failed try", f => f.FlawlessLevels, 10),
        Fixed("era-no-hint", "Self-Taught", "Play a whole era without a hint", f => f.ErasWithoutHint, 1),
        Fixed("era-complete", "Era Complete", "Open every emoji of one era", f => f.ErasComplete, 1),
        new("eras-complete", "Historian", "Open every emoji of every era", f => f.ErasComplete, f => f.EraCount),
        Fixed("era-2", "Onward", "Reach the second era", f => f.ErasReached, 2),
        new("era-last", "Modern Times", "Reach the last era", f => f.ErasReached, f => f.EraCount),
        Fixed("levels-1", "First Steps", "Finish your first level", f => f.LevelsDone, 1),
        Fixed("levels-10", "Getting Going", "Finish 10 levels", f => f.LevelsDone, 10),
        Fixed("levels-25", "Seasoned", "Finish 25 levels", f => f.LevelsDone, 25),
        new("campaign", "Through the Ages", "Finish every level of the campaign", f => f.LevelsDone, f => f.LevelCount),
        Fixed("hint-1", "A Little Help", "Use a hint", f => f.HintsUsed, 1),
        Fixed("play-10m", "Warming Up", "Play for 10 minutes", f => Minutes(f), 10),
        Fixed("play-1h", "Hooked", "Play for an hour", f => Minutes(f), 60),
        Fixed("play-5h", "Devoted", "Play for five hours", f => Minutes(f), 300),
    ];

    public static Achievement? Find(string id) => All.FirstOrDefault(achievement => achievement.Id == id);

    private static int Minutes(PlayFacts facts) => (int)(facts.Seconds / 60);

    private static Achievement Fixed(string id, string name, string text, Func<PlayFacts, int> progress, int target) =>
        new(id, name, text, progress, _ => target);
}
