/*
 * Runs the cheats in the main scene and checks the saved level and the items they add, then tries
 * the Test component on small level catalogues of its own.
 */
using Content;
using DevTools;
using EmojiEras.Platform;
using EmojiEras.Game.Tests.Scenes;
using UI;
using static EmojiEras.Game.Tests.Content.TestContent;

namespace EmojiEras.Game.Tests.UiUtil.Dev;

/// <summary>The developer tools as the main scene wires them, over the shipped content.</summary>
public class DevToolsTests : StaticsReset
{
    private readonly MainSceneDriver _game;

    // Built here rather than in a field initialiser, which would run before the statics are cleared.
    public DevToolsTests()
    {
        // The fixed seed makes the random draws repeatable, so the check on their spread gives the
        // same answer in every run.
        _game = new MainSceneDriver(seed: 11);
        _game.Run(1f);
    }

    private Cheats Cheats => _game.Engine.FindAll<Cheats>().Single();

    [Fact]
    public void SkippingTwiceAdvancesTheSavedLevelByTwo()
    {
        Cheats.LevelSkip();
        Cheats.LevelSkip();

        Assert.Equal(2, _game.Store.GetInt("level"));
    }

    [Fact]
    public void RandomItemsComeOnlyFromTheEmojiUpToTheMoon()
    {
        var panel = _game.Engine.FindAll<PanelController>().Single();
        var before = panel.ItemsOnPanel.Count;

        for (var i = 0; i < 60; i++)
        {
            Cheats.AddRandomItem();
        }

        // The added items need running time before they are counted; those already on the panel
        // are then skipped.
        _game.Run(6f);

        var added = panel.ItemsOnPanel.Skip(before).Select(item => item.Emoji).ToList();
        Assert.Equal(60, added.Count);
        Assert.All(added, emoji => Assert.InRange((int)emoji, 0, (int)Emoji.Moon));
        Assert.True(added.Distinct().Count() > 20, "the draws should spread over the range");
    }

    /// <summary>
    /// With 30 levels, index 29 moves on to 30 and the level shown wraps to 0, while index 3 gives
    /// 4. With no levels there is nothing to wrap by, so 5 simply becomes 6.
    /// </summary>
    [Theory]
    [InlineData(30, 29, 0)]
    [InlineData(30, 3, 4)]
    [InlineData(0, 5, 6)]
    public void TheTestStepShowsTheLevelNumberOfTheNextIndex(int levels, int index, int expectedLevel)
    {
        var test = _game.Engine.CreateObject("Test").AddComponent<Test>();
        test._levels = Levels(_game.Engine, Catalogue(Enumerable.Repeat(Level(Goal("Steam")), levels)));
        test.DataPrefsGetIndexLevel = index;

        test.Init();
        test.TestMethod();

        Assert.Equal((levels, expectedLevel, index + 1), (test._countOfLevel, test.CurrentLevel, test.DataPrefsGetIndexLevel));
    }
}
