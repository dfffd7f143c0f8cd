/*
 * Starts the game's scenes on a portrait screen with an in-memory store and exercises the
 * developer tools there: level skipping, random items and the level-stepping Test component. The
 * constructor runs one second of frames so that the scene has started before a test uses Cheats.
 * Results are read from the store, the panel or the component itself.
 */
using Content;
using DevTools;
using EmojiEras.Platform;
using EmojiEras.Platform.Storage;
using Scenes;
using UI;
using static EmojiEras.Game.Tests.Content.TestContent;

namespace EmojiEras.Game.Tests.UiUtil.Dev;

/// <summary>The developer tools as the main scene wires them, over the shipped content.</summary>
public class DevToolsTests : StaticsReset
{
    private const float Frame = 1f / 60f;

    private readonly MemoryPreferences _store = new();
    private readonly Engine _engine;

    public DevToolsTests()
    {
        // The fixed seed makes the random draws the same on each run, so the spread check below
        // cannot fail by chance.
        _engine = new Engine(new EngineOptions { Seed = 11, Preferences = _store, RethrowErrors = true });
        _engine.Screen.Width = 1080;
        _engine.Screen.Height = 1920;
        GameScenes.Start(_engine);
        Run(1f);
    }

    private Cheats Cheats => _engine.FindAll<Cheats>().Single();

    [Fact]
    public void SkippingTwiceAdvancesTheSavedLevelByTwo()
    {
        Cheats.LevelSkip();
        Cheats.LevelSkip();

        Assert.Equal(2, _store.GetInt("level"));
    }

    [Fact]
    public void RandomItemsComeOnlyFromTheEmojiUpToTheMoon()
    {
        var panel = _engine.FindAll<PanelController>().Single();
        var before = panel.ItemsOnPanel.Count;

        for (var i = 0; i < 60; i++)
        {
            Cheats.AddRandomItem();
        }

        // The added items need time to reach the panel before they are counted.
        Run(6f);

        // Skipping the earlier count relies on new items being appended behind those already on
        // the panel.
        var added = panel.ItemsOnPanel.Skip(before).Select(item => item.Emoji).ToList();
        Assert.Equal(60, added.Count);
        Assert.All(added, emoji => Assert.InRange((int)emoji, 0, (int)Emoji.Moon));
        Assert.True(added.Distinct().Count() > 20, "the draws should spread over the range");
    }

    /// <summary>
    /// The next index wraps at the level count: 29 + 1 = 30 of 30 shows 0, and 3 + 1 shows 4. With
    /// no levels there is nothing to wrap by, so 5 + 1 shows 6. The stored index itself is not
    /// wrapped and becomes 30 in the first case.
    /// </summary>
    [Theory]
    [InlineData(30, 29, 0)]
    [InlineData(30, 3, 4)]
    [InlineData(0, 5, 6)]
    public void TheTestStepShowsTheLevelNumberOfTheNextIndex(int levels, int index, int expectedLevel)
    {
        var test = _engine.CreateObject("Test").AddComponent<Test>();
        test._levels = Levels(_engine, Catalogue(Enumerable.Repeat(Level(Goal("Steam")), levels)));
        test.DataPrefsGetIndexLevel = index;

        test.Init();
        test.TestMethod();

        Assert.Equal((levels, expectedLevel, index + 1), (test._countOfLevel, test.CurrentLevel, test.DataPrefsGetIndexLevel));
    }

    private void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            _engine.Step(Frame);
        }
    }
}
