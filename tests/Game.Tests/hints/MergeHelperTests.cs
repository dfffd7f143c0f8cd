/*
 * Checks which recipe MergeHelper chooses when a hint is asked for. SceneFor builds a scene from a
 * list of goals, the number already reached and the small table here; raising the show-hint event
 * then makes the helper set Hint or throw.
 */
using Content;
using EmojiEras.Platform.Storage;
using static EmojiEras.Game.Tests.Content.TestContent;

namespace EmojiEras.Game.Tests.Hints;

public class MergeHelperTests : StaticsReset
{
    /// <summary>
    /// Cloud has two recipes, Sea can only be made from Sea itself, and Gold has none.
    /// </summary>
    private static readonly RulesOfMerge Table = Rules(
        "Fire + Water = Steam", "Steam + Sky = Cloud", "Sky + Water = Cloud", "Cloud + Water = Rain", "Sea + Water = Sea");

    [Fact]
    public void TheHintIsTheRecipeOfTheFirstOpenGoalAndStaysTheSame()
    {
        // One goal reached rules out Steam, so Rain is the first one open.
        var scene = SceneFor([Emoji.Steam, Emoji.Rain], reached: 1);

        EventBus.RaiseShowHint();
        Assert.Equal((Emoji.Cloud, Emoji.Water, Emoji.Rain), scene.Helper.Hint);
        EventBus.RaiseShowHint();
        Assert.Equal((Emoji.Cloud, Emoji.Water, Emoji.Rain), scene.Helper.Hint);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void WithEveryGoalReachedTheHintIsSteam(int goals)
    {
        var scene = SceneFor([.. Enumerable.Repeat(Emoji.Rain, goals)], reached: goals);

        EventBus.RaiseShowHint();

        // The table lists Fire before Water, while this fallback names Water first.
        Assert.Equal((Emoji.Water, Emoji.Fire, Emoji.Steam), scene.Helper.Hint);
        Assert.Equal(["Water", "Fire", "Steam"], scene.Panel._iconName.Select(label => label.Value));
    }

    [Theory]
    [InlineData(Emoji.Sea, "We didn't find the emoji for the hint: Sea")]
    [InlineData(Emoji.Gold, "We didn't find the emoji for the hint: Gold")]
    public void AGoalWithoutARecipeFailsTheRequestEvenWhenALaterGoalHasOne(Emoji goal, string message)
    {
        // Steam could be hinted, but the helper must not skip the goal before it.
        var scene = SceneFor([goal, Emoji.Steam], reached: 0);

        var error = Assert.Throws<InvalidOperationException>(EventBus.RaiseShowHint);

        Assert.Equal(message, error.Message);
        Assert.False(scene.PauseFrame.ActiveSelf);
    }

    [Fact]
    public void AGoalWithTwoRecipesGetsAHintAndWithNothingAtHandItIsTheFirstInTheTable()
    {
        var scene = SceneFor([Emoji.Cloud], reached: 0);

        EventBus.RaiseShowHint();

        Assert.Equal((Emoji.Steam, Emoji.Sky, Emoji.Cloud), scene.Helper.Hint);
    }

    private static HintScene SceneFor(Emoji[] goals, int reached) => new(new MemoryPreferences(), goals, reached, Table);
}
