/*
 * Checks the achievement rules as plain functions of PlayFacts, without a scene. With turns a
 * short fact name and a number into a full set of facts on top of World, and the tests pass these
 * to IsMet, ProgressOf and TargetOf. World has content counts but nothing done, so some targets
 * are measured against its numbers.
 */
using Languages;
using Modes;

namespace EmojiEras.Game.Tests.Modes;

public sealed class AchievementsTests
{
    // Content the targets that depend on it are measured against.
    private static readonly PlayFacts World = new() { TotalEmoji = 185, LevelCount = 66, EraCount = 10 };

    /// <summary>
    /// Most targets are fixed numbers. opened-all, campaign, eras-complete and era-last follow the
    /// content, so their 185, 66 and 10 have to change together with World.
    /// </summary>
    [Theory]
    [InlineData("first-merge", "made", 1)]
    [InlineData("merges-100", "made", 100)]
    [InlineData("merges-500", "made", 500)]
    [InlineData("merges-1000", "made", 1000)]
    [InlineData("tries-100", "failed", 100)]
    [InlineData("opened-10", "opened", 10)]
    [InlineData("opened-50", "opened", 50)]
    [InlineData("opened-100", "opened", 100)]
    [InlineData("opened-150", "opened", 150)]
    [InlineData("opened-all", "opened", 185)]
    [InlineData("quick-ten", "burst", 10)]
    [InlineData("flawless-1", "flawless", 1)]
    [InlineData("flawless-10", "flawless", 10)]
    [InlineData("era-no-hint", "eraNoHint", 1)]
    [InlineData("era-complete", "erasComplete", 1)]
    [InlineData("eras-complete", "erasComplete", 10)]
    [InlineData("era-2", "erasReached", 2)]
    [InlineData("era-last", "erasReached", 10)]
    [InlineData("levels-1", "levels", 1)]
    [InlineData("levels-10", "levels", 10)]
    [InlineData("levels-25", "levels", 25)]
    [InlineData("campaign", "levels", 66)]
    [InlineData("stars-1", "threeStars", 1)]
    [InlineData("stars-10", "threeStars", 10)]
    [InlineData("workshop-1", "workshop", 1)]
    [InlineData("daily-1", "dailies", 1)]
    [InlineData("daily-7", "streak", 7)]
    [InlineData("hint-1", "hints", 1)]
    [InlineData("play-10m", "seconds", 600)]
    [InlineData("play-1h", "seconds", 3600)]
    [InlineData("play-5h", "seconds", 18000)]
    public void EachIsEarnedExactlyAtItsTarget(string id, string fact, int at)
    {
        var achievement = Achievements.Find(id)!;

        Assert.True(achievement.IsMet(With(fact, at)), $"{id} at {at}");
        // One below the target must not be enough: merges-100 is earned at 100 and not at 99. For
        // a target of 1 this is the same as having done nothing.
        Assert.False(achievement.IsMet(With(fact, at - 1)), $"{id} at {at - 1}");
        Assert.False(achievement.IsMet(World), $"{id} with nothing done");
    }

    [Fact]
    public void EveryAchievementIsInTheTableAboveWithItsOwnId()
    {
        var ids = Achievements.All.Select(a => a.Id).ToList();

        // A lower bound also keeps the checks below honest, since Assert.All passes on an empty
        // list.
        Assert.True(ids.Count >= 24, $"{ids.Count} achievements");
        // Find looks up by id and the tracker saves ids, so two achievements sharing one could not
        // be told apart.
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.All(ids, id => Assert.NotNull(Achievements.Find(id)));
        var english = StringFiles.Load(Language.EnglishCode);
        // English is the table other languages fall back to, so a key missing here would reach the
        // player as the bare key.
        Assert.All(Achievements.All, a => Assert.True(english.Has(a.NameKey) && english.Has(a.TaskKey), $"{a.Id} has its words"));
    }

    [Fact]
    public void ProgressReadsAsFarAsTheTargetAndNoFurther()
    {
        var merges = Achievements.Find("merges-100")!;

        Assert.Equal((37, 100), (merges.ProgressOf(With("made", 37)), merges.TargetOf(World)));
        // Progress stops at the target: 250 merges read as 100 of 100.
        Assert.Equal(100, merges.ProgressOf(With("made", 250)));
    }

    [Fact]
    public void ATargetTheContentLeavesAtNothingIsNeverMetByNothing()
    {
        var campaign = Achievements.Find("campaign")!;

        // Empty facts have no levels and none done, and a bare 0 >= 0 would count as met. The
        // target is therefore never below 1, as the next line shows.
        Assert.False(campaign.IsMet(new PlayFacts()));
        Assert.Equal(1, campaign.TargetOf(new PlayFacts()));
    }

    /// <summary>
    /// Each arm sets just the fields its rule reads and leaves the rest of World alone. For
    /// "failed", the failures are tries less merges: 100 gives 103 tries and 3 merges. At 99 there
    /// are 102 tries, so a rule that counted tries alone would be caught. An unknown name throws,
    /// so a misspelt row fails and does not quietly test World.
    /// </summary>
    private static PlayFacts With(string fact, int value) => fact switch
    {
        "made" => World with { MergesMade = value, MergesTried = value },
        "failed" => World with { MergesMade = 3, MergesTried = value + 3 },
        "opened" => World with { Opened = value },
        "burst" => World with { MostInTenMinutes = value },
        "flawless" => World with { FlawlessLevels = value },
        "eraNoHint" => World with { ErasWithoutHint = value },
        "erasComplete" => World with { ErasComplete = value },
        "erasReached" => World with { ErasReached = value },
        "levels" => World with { LevelsDone = value },
        "hints" => World with { HintsUsed = value },
        "seconds" => World with { Seconds = value },
        "threeStars" => World with { ThreeStarLevels = value },
        "workshop" => World with { WorkshopFinds = value },
        "dailies" => World with { DailiesSolved = value },
        "streak" => World with { BestDailyStreak = value },
        _ => throw new ArgumentException(fact),
    };
}
