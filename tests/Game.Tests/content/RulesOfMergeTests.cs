/*
 * Pins how the merge table answers its two questions: what two emoji make, and which recipes make
 * a given emoji. Tables come from rule text through TestContent.Rules, and their order matters in
 * both directions, since the first match decides a merge and the first recipe is the one offered.
 */
using Content;

namespace EmojiEras.Game.Tests.Content;

public class RulesOfMergeTests
{
    [Theory]
    [InlineData(Emoji.Fire, Emoji.Water)]
    [InlineData(Emoji.Water, Emoji.Fire)]
    public void IngredientsMatchInEitherOrder(Emoji first, Emoji second)
    {
        var rules = TestContent.Rules("Fire + Water = Steam");

        Assert.True(rules.CheckRule(first, second, out var result));
        Assert.Equal(Emoji.Steam, result);
        Assert.True(rules.CheckRule(first, second));
    }

    [Fact]
    public void TheFirstMatchingRuleWinsEvenOverAnExactOrderLaterOn()
    {
        var rules = TestContent.Rules("Fire + Water = Steam", "Water + Fire = Cloud");

        rules.CheckRule(Emoji.Water, Emoji.Fire, out var result);

        Assert.Equal(Emoji.Steam, result);
    }

    [Fact]
    public void NoRuleAnswersFalseWithTheFirstEmoji()
    {
        var rules = TestContent.Rules("Fire + Water = Steam");

        Assert.False(rules.CheckRule(Emoji.Fire, Emoji.Fire, out var result));
        // Amphora is value 0, the enum's default, so the out value alone cannot tell a miss from a
        // real result; callers must look at the returned bool.
        Assert.Equal(Emoji.Amphora, result);
        Assert.False(rules.CheckRule(Emoji.Fire, Emoji.Fire));
    }

    [Fact]
    public void RecipesSkipRulesThatUseTheTargetAsAnIngredient()
    {
        // Making Water from Water gives no way to obtain it, so that rule is left out and Water
        // has no recipe at all.
        var rules = TestContent.Rules("Water + Sea = Water", "Fire + Water = Steam");

        Assert.Empty(rules.FindRules(Emoji.Water));
        Assert.Empty(rules.FindRule(Emoji.Water));
        Assert.False(rules.TryFirstRecipe(Emoji.Water, out _, out _));
        var recipe = Assert.Single(rules.FindRules(Emoji.Steam));
        Assert.Equal([Emoji.Fire, Emoji.Water], recipe);
    }

    [Fact]
    public void RecipesComeInTableOrderAndIngredientsWithoutRepeats()
    {
        var rules = TestContent.Rules("Fire + Water = Steam", "Cloud + Fire = Steam", "Fire + Water = Steam");

        Assert.Equal(
            [[Emoji.Fire, Emoji.Water], [Emoji.Cloud, Emoji.Fire], [Emoji.Fire, Emoji.Water]],
            rules.FindRules(Emoji.Steam));
        // FindRules keeps the repeated rule, while FindRule flattens the recipes and keeps each
        // ingredient where it first appears: Fire, Water, Cloud, Fire, Fire, Water becomes Fire,
        // Water, Cloud.
        Assert.Equal([Emoji.Fire, Emoji.Water, Emoji.Cloud], rules.FindRule(Emoji.Steam));
        Assert.True(rules.TryFirstRecipe(Emoji.Steam, out var first, out var second));
        Assert.Equal((Emoji.Fire, Emoji.Water), (first, second));
    }

    [Fact]
    public void ARuleIsLabelledWithItsThreeNames()
    {
        Assert.Equal("Stone + Stick = StoneAxe", new Rules(Emoji.Stone, Emoji.Stick, Emoji.StoneAxe).Name);
    }
}
