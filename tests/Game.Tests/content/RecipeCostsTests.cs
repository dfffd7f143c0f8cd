using Content;
using static EmojiEras.Game.Tests.Content.TestContent;

namespace EmojiEras.Game.Tests.Content;

public class RecipeCostsTests
{
    // Rain has three recipes: from a Cloud (one merge from Steam and Sky, two from Fire, Water and Sky),
    // from a Storm (made of nothing anyone has) and from Ice + Sun, tied with Cloud + Water when both are at hand.
    private static readonly RulesOfMerge Table = Rules(
        "Fire + Water = Steam", "Steam + Sky = Cloud", "Lava + Gold = Thunderstorm", "Thunderstorm + Water = Rain", "Cloud + Water = Rain", "Ice + Sun = Rain");

    public static TheoryData<string, string, int> Choices() => new()
    {
        { "", "Thunderstorm Water", RecipeCosts.Unmakeable },
        { "Thunderstorm Water Cloud", "Thunderstorm Water", 0 },
        { "Cloud Water Ice Sun", "Cloud Water", 0 },
        { "Ice Sun Cloud Water", "Cloud Water", 0 },
        { "Steam Sky Water Ice", "Cloud Water", 1 },
        { "Fire Water Sky", "Cloud Water", 2 },
        { "Fire Water Sky Ice Sun", "Ice Sun", 0 },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void TheRecipeMadeSoonestFromWhatIsAtHandWinsAndTiesGoByTableOrder(string atHand, string chosen, int merges)
    {
        var costs = new RecipeCosts(Table, atHand.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<Emoji>));

        var recipe = costs.Cheapest(Emoji.Rain)!;

        Assert.Equal((chosen, merges), (string.Join(' ', recipe), Math.Min(RecipeCosts.Unmakeable, costs.CostOf(recipe[0]) + costs.CostOf(recipe[1]))));
    }

    [Fact]
    public void AnEmojiNoRuleMakesHasNoRecipeAndIsOnlyFreeWhenAtHand()
    {
        var costs = new RecipeCosts(Table, [Emoji.Fire]);

        Assert.Equal((null, 0, RecipeCosts.Unmakeable), (costs.Cheapest(Emoji.Fire), costs.CostOf(Emoji.Fire), costs.CostOf(Emoji.Gold)));
    }
}
