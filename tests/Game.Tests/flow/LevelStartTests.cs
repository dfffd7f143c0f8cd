/*
 * Covers what happens to saved data when the scene starts and in what order a finished level gives
 * way to the next. The store carries a data version under "restart": version 2 is kept, while a
 * missing or different one leads to a wipe before the scene reads any progress. The close button
 * of the completed panel first raises the next level and then ends the pause.
 */
using Content;
using EmojiEras.Platform.Storage;
using EmojiEras.Platform.UI;
using UI;

namespace EmojiEras.Game.Tests.Flow;

public class LevelStartTests : StaticsReset
{
    [Fact]
    public void AFreshInstallIsMarkedWithTheDataVersion()
    {
        var store = new MemoryPreferences();
        // A key the game does not use, with no version beside it, shows that the wipe clears the
        // whole store.
        store.SetString("stray", "left over");

        _ = new GameScene(store);

        Assert.False(store.HasKey("stray"));
        Assert.Equal(2, store.GetInt("restart"));
        Assert.Equal(1, store.FlushCount);
    }

    [Fact]
    public void ProgressOfAnotherDataVersionIsWipedBeforeAnythingReadsIt()
    {
        var store = GameScene.SavedAt(level: 5, dataVersion: 1);
        store.SetString("emoji", "<PlayerStats><StartEmojis><Emoji>Gold</Emoji></StartEmojis></PlayerStats>");

        var scene = new GameScene(store);

        // Level 5 would give Sun alone. Steam and Sun belong to level 0, and the saved Gold is
        // gone from the encyclopedia too.
        Assert.Equal([Emoji.Steam, Emoji.Sun], scene.Goals);
        Assert.Equal([Emoji.Fire, Emoji.Water], scene.Encyclopedia.PlayerEmojis);
        Assert.Equal(1, scene.Eras.CurrentValueEra);
    }

    [Fact]
    public void ClosingTheCompletedPanelBuildsTheNextLevelBeforeThePauseEnds()
    {
        var scene = new GameScene(new MemoryPreferences());
        var close = scene.Engine.CreateObject("Close").AddComponent<Button>();
        using (scene.Engine.Compose())
        {
            scene.View._levelCompleted = scene.Engine.CreateObject("Completed").AddComponent<LevelCompletedPanel>();
            scene.View._levelCompleted._closeButton = close;
        }

        var order = new List<string>();
        // Subscribed after the scene was built, so it runs after the scene's own handlers and sees
        // the goals they have just built.
        EventBus.OnNextLevel += () => order.Add($"next level, goals {string.Join(" ", scene.Goals)}");
        EventBus.OnUnPause += () => order.Add("unpause");

        scene.Presenter.SkipLevel();
        // Ten frames of half a second give the completion sequence five seconds, and still nothing
        // may advance before the button is pressed.
        for (var frame = 0; frame < 10; frame++)
        {
            scene.Engine.Step(0.5f);
        }

        Assert.Empty(order);
        close.OnClick.Invoke();
        Assert.Equal(["next level, goals Cloud", "unpause"], order);
    }

    [Fact]
    public void ProgressOfTheCurrentVersionIsKept()
    {
        var scene = new GameScene(GameScene.SavedAt(level: 5));

        Assert.Equal([Emoji.Sun], scene.Goals);
        Assert.Equal(5, scene.Store.GetInt("level"));
    }
}
