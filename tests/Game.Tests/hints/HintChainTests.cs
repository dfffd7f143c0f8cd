/*
 * Checks the rows that lead from what the player has to the hinted recipe, first on a small rule
 * table and then in the main scene. HintChain.Steps is called directly for the table cases. The
 * scene tests click the hint button and read three components together: HintTimer for the
 * cooldown, MergeHelper for the recipe and HintChain for the rows shown. Saved progress has to be
 * in the store before the driver is built on it.
 */
using Content;
using EmojiEras.Game.Tests.Scenes;
using EmojiEras.Platform.UI;
using MergeHelpers;
using static EmojiEras.Game.Tests.Content.TestContent;

namespace EmojiEras.Game.Tests.Hints;

public class HintChainTests : StaticsReset
{
    // Rain needs a Cloud, a Cloud needs Steam, Steam needs Fire and Water; a Plant needs Rain and Ground,
    // and nothing makes Lava.
    private static readonly RulesOfMerge Table = Rules(
        "Fire + Water = Steam", "Steam + Sky = Cloud", "Cloud + Water = Rain", "Rain + Ground = Plant", "Cloud + Lava = Stone");

    /// <summary>
    /// Each case gives the hint, what is at hand and the rows expected, from the hint downwards.
    /// With Water, Sky and Fire at hand, Rain lacks a Cloud and the Cloud lacks Steam, which gives
    /// three rows. In the Plant case Steam is missing too, but its row would be the fourth and is
    /// left out. Lava has no recipe, so it adds no row.
    /// </summary>
    public static TheoryData<string, string, string[]> Chains() => new()
    {
        { "Cloud Water Rain", "Cloud Water", ["Cloud Water Rain"] },
        { "Cloud Water Rain", "Water Sky Fire", ["Cloud Water Rain", "Steam Sky Cloud", "Fire Water Steam"] },
        { "Rain Ground Plant", "Fire Water Sky Ground", ["Rain Ground Plant", "Cloud Water Rain", "Steam Sky Cloud"] },
        { "Cloud Lava Stone", "Steam Sky", ["Cloud Lava Stone", "Steam Sky Cloud"] },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void TheChainGoesDownToWhatIsAtHandAndStopsAtThreeRows(string hint, string atHand, string[] rows)
    {
        var parts = hint.Split(' ').Select(Enum.Parse<Emoji>).ToArray();

        var steps = HintChain.Steps(Table, (parts[0], parts[1], parts[2]), atHand.Split(' ').Select(Enum.Parse<Emoji>));

        Assert.Equal(rows, steps.Select(step => $"{step.First} {step.Second} {step.Result}"));
    }

    [Fact]
    public void APressDuringTheCooldownShowsTheLastHintAgainAndTheCooldownRunsOn()
    {
        var game = new MainSceneDriver();
        game.Run(1.5f);
        var timer = game.Single<HintTimer>();
        var panel = game.Single<HintPanel>();
        game.Click(timer._hintButton);
        game.Run(1f);
        Assert.Equal(1f, panel._panel.Transform.LocalScale.X, 2);
        // Fire and Water are both at hand on level 1, so the Steam hint needs no steps before it
        // and the strip stays hidden.
        Assert.Empty(game.Single<HintChain>().Shown);
        Assert.False(game.Single<HintChain>()._panel!.ActiveSelf);

        game.Click(panel._closeButton);
        game.Run(3f);
        Assert.Equal(0f, panel._panel.Transform.LocalScale.X, 2);
        // TimeToShow counts up from the press, so about four seconds of running leave it between 3
        // and 4.
        var waited = timer.TimeToShow;
        Assert.InRange(waited, 3, 4);

        game.Click(timer._hintButton);
        game.Run(1f);

        Assert.Equal(1f, panel._panel.Transform.LocalScale.X, 2);
        Assert.Equal((Emoji.Fire, Emoji.Water, Emoji.Steam), game.Single<MergeHelper>().Hint);
        // A cooldown begun again by the second press would stand near 1 here, below the value
        // noted before it.
        Assert.True(timer.TimeToShow >= waited);
        Assert.False(timer._hintButton.Interactable);
    }

    [Fact]
    public void AfterARelaunchInTheCooldownAPressShowsTheHintForTheGoalOpenNowWithItsChain()
    {
        // Level 11 starts with Water, Wind and Lava; its first goal, Sand, needs a Stone that is not at hand.
        var store = MainSceneDriver.StoreAt(10);
        // 30 seconds of the cooldown have already gone by in the store, so the scene starts inside
        // it.
        store.SetInt("hint", 30);
        var game = new MainSceneDriver(store);
        game.Run(1.5f);
        var timer = game.Single<HintTimer>();
        var panel = game.Single<HintPanel>();
        var chain = game.Single<HintChain>();
        Assert.False(timer._hintButton.Interactable);

        // The button is not interactable, yet the click still opens the panel. No hint has been
        // shown in this run, so the recipe has to be worked out for the goal now open.
        game.Click(timer._hintButton);
        game.Run(1f);

        Assert.Equal(1f, panel._panel.Transform.LocalScale.X, 2);
        Assert.Equal((Emoji.Stone, Emoji.Water, Emoji.Sand), game.Single<MergeHelper>().Hint);
        Assert.Equal([(Emoji.Lava, Emoji.Water, Emoji.Stone)], chain.Shown);
        Assert.True(chain._panel!.ActiveSelf);
        // The saved 30 plus 2.5 seconds of running falls in this range; a restarted count would be
        // near 1.
        Assert.InRange(timer.TimeToShow, 31, 33);

        // Once Sand is reached, the next press names the goal after it.
        game.Click(panel._closeButton);
        // Reports the merge through the event alone, which is enough to count Sand as reached
        // without playing it on the field.
        EventBus.RaiseEmojiCreated(Emoji.Stone, Emoji.Water, Emoji.Sand);
        game.Run(2f);
        game.Click(timer._hintButton);
        game.Run(1f);

        Assert.Equal(Emoji.Dune, game.Single<MergeHelper>().Hint.Result);
        Assert.InRange(timer.TimeToShow, 34, 37);
        Assert.False(timer._hintButton.Interactable);
    }

    // Level 11's first goal, Sand, needs a Stone, which the player made in level 4 as one of its goals.
    [Theory]
    [InlineData("Fire Water Ground Sky Stone Lava", "You made Stone before: Lava + Water")]
    [InlineData("Fire Water Ground Sky", "First make")]
    public void AStepThatMakesWhatWasMadeBeforeSaysSoWithItsRecipe(string opened, string heading)
    {
        var store = MainSceneDriver.StoreAt(10);
        // The opened emoji are written in the saved form before the scene is built. Both cases
        // expect the same step to Stone, so the heading differs only through Stone being in this
        // list or not.
        store.SetString("emoji", "<PlayerStats><StartEmojis>" + string.Concat(opened.Split(' ').Select(e => $"<Emoji>{e}</Emoji>")) + "</StartEmojis></PlayerStats>");
        var game = new MainSceneDriver(store);
        game.Run(1.5f);

        game.Click(game.Single<HintTimer>()._hintButton);
        game.Run(1f);

        Assert.Equal([(Emoji.Lava, Emoji.Water, Emoji.Stone)], game.Single<HintChain>().Shown);
        Assert.Equal(heading, game.Single<HintChain>()._heading!.Value);
    }

    [Theory]
    [InlineData(Emoji.Steam, Emoji.Sky, Emoji.Cloud, 1)]
    [InlineData(Emoji.Cloud, Emoji.Water, Emoji.Rain, 2)]
    public void TheStripEndsJustUnderItsLastRow(Emoji first, Emoji second, Emoji result, int rows)
    {
        // Level 1 starts with Water, Sky and Fire.
        var game = new MainSceneDriver();
        game.Run(1.5f);
        game.Click(game.Single<HintTimer>()._hintButton);
        game.Run(1f);
        var chain = game.Single<HintChain>();

        // Show is given the recipe directly, so the row count does not depend on the level's goal.
        // The hinted recipe itself is not among the rows: Cloud lacks only Steam and gives one,
        // Rain lacks Cloud and Steam and gives two.
        chain.Show((first, second, result));
        game.Run(0.1f);

        Assert.Equal(rows, chain.Shown.Count);
        var strip = Span((RectTransform)chain._panel!.Transform);
        var last = Span((RectTransform)chain._rows[rows - 1]._row.Transform);
        var rowHeight = last.Top - last.Bottom;
        Assert.True(strip.Bottom < last.Bottom, "the last row sticks out of the strip");
        // The gap under the last row must be above zero and below a third of a row, so a strip
        // that kept room for an unused row would fail.
        Assert.True(last.Bottom - strip.Bottom < rowHeight / 3f, $"{(last.Bottom - strip.Bottom) / rowHeight:0.00} of a row empty under the last row");
        Assert.True(strip.Top > Span((RectTransform)chain._rows[0]._row.Transform).Top);
    }

    /// <summary>
    /// Takes the lowest and highest Y of the world corners, so the order of the corners does not
    /// matter and rectangles under different parents can be compared.
    /// </summary>
    private static (float Bottom, float Top) Span(RectTransform rect)
    {
        var corners = rect.GetWorldCorners();
        return (corners.Min(corner => corner.Y), corners.Max(corner => corner.Y));
    }
}
