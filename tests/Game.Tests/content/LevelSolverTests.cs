using Content;

namespace EmojiEras.Game.Tests.Content;

public class LevelSolverTests
{
    private const string Steam = "Fire + Water = Steam";
    private const string Cloud = "Steam + Sky = Cloud";
    private const string Lava = "Fire + Fire = Lava";

    public static TheoryData<string[], string, string, string, int, int, int> Levels => new()
    {
        // rules, buttons, available, goals: fewest merges, deepest chain, dead ends
        { [Steam], "Fire Water", "", "Steam", 1, 1, 0 },
        { [Steam, Lava, "Water + Water = Sea"], "Fire Water", "", "Steam", 1, 1, 2 },

        // A reached goal leaves the field: made again for the next goal, unless it earns a button.
        { [Steam, Cloud], "Fire Water Sky", "", "Steam Cloud", 3, 2, 0 },
        { [Steam, Cloud], "Fire Water Sky", "Steam", "Steam Cloud", 2, 2, 0 },

        // Every item costs its whole tree until an in-between emoji becomes a button of its own.
        { [.. ContentCheckerTests.Doubling], "Fire", "", "Ash", 15, 4, 0 },
        { [.. ContentCheckerTests.Doubling], "Fire", "Lava LavaRiver Volcano", "Ash", 4, 4, 0 },
        { [.. ContentCheckerTests.Doubling], "Fire", "Volcano", "Ash", 8, 4, 0 },

        // The cheaper of two ways wins, and the deeper way does not count towards the chain.
        { [Steam, Cloud, "Water + Sky = Cloud", "Cloud + Water = Rain"], "Fire Water Sky", "", "Rain", 2, 2, 0 },

        // Merges that only lead away from the goals are dead ends; the goals' own recipes are not.
        { [Steam, Cloud, Lava, "Lava + Water = Stone", "Sky + Sky = Wind"], "Fire Water Sky", "", "Cloud", 2, 2, 3 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void FindsTheFewestMergesTheDeepestChainAndTheDeadEnds(
        string[] rules, string buttons, string available, string goals, int merges, int depth, int deadEnds)
    {
        var figures = LevelSolver.Solve(Emojis(buttons), Emojis(available), Emojis(goals), TestContent.Rules(rules));

        Assert.Equal(new LevelFigures(merges, depth, deadEnds), figures);
    }

    [Fact]
    public void AGoalOutOfReachHasNoFigures()
    {
        Assert.Null(LevelSolver.Solve(Emojis("Fire"), [], Emojis("Steam"), TestContent.Rules(Steam)));
    }

    private static List<Emoji> Emojis(string names) =>
        [.. names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<Emoji>)];
}
