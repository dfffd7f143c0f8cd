using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Scenes;
using UI;

namespace EmojiEras.Game.Tests.Scenes;

/// <summary>The era label and banner of the real main scene as the player crosses from one era into the next.</summary>
public sealed class EraLabelTests : StaticsReset
{
    /// <summary>Every boundary of the shipped campaign: the era left, its last level, the era entered.</summary>
    public static TheoryData<string, int, string> Boundaries()
    {
        var eras = GameScenes.LoadContent(new Engine(new EngineOptions())).Levels.GetLevelAgeName();
        var data = new TheoryData<string, int, string>();
        foreach (var (left, entered) in eras.Zip(eras.Skip(1)))
        {
            data.Add(left.Name, left.Levels.Y, entered.Name);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Boundaries))]
    public void TheFirstLevelOfAnEraIsLabelledWithThatEra(string left, int lastLevel, string entered)
    {
        // Saved indices count from 0, levels from 1.
        var game = new MainSceneDriver(MainSceneDriver.StoreAt(lastLevel - 1));
        game.Run(1.5f);
        Assert.Equal(left, EraLabel(game).Value);

        game.Single<LevelPresenter>().SkipLevel();
        game.Run(4f);
        game.Click(game.Single<LevelCompletedPanel>()._closeButton!);
        game.Run(0.5f);

        Assert.Equal(lastLevel, game.Store.GetInt("level"));
        Assert.Equal(entered, EraLabel(game).Value);
        var banner = game.Single<EraBanner>();

        // The banner waits for the completed card to close, then comes up on the new level.
        Assert.False(banner._notices.IsShowing);
        game.Run(0.5f);
        Assert.True(banner._notices.IsShowing);
        Assert.Equal(entered, banner._name.Value);
        Assert.Contains(banner._icons, icon => icon.SceneObject.ActiveSelf && icon.Sprite is not null);

        game.Run(2.5f);
        Assert.False(banner._notices.IsShowing);
    }

    [Fact]
    public void ALevelInsideAnEraGetsNoBanner()
    {
        var era = GameScenes.LoadContent(new Engine(new EngineOptions())).Levels.GetLevelAgeName().First(e => e.Levels.Y > e.Levels.X);
        var game = new MainSceneDriver(MainSceneDriver.StoreAt(era.Levels.X - 1));
        game.Run(1.5f);

        game.Single<LevelPresenter>().SkipLevel();
        game.Run(4f);
        game.Click(game.Single<LevelCompletedPanel>()._closeButton!);
        game.Run(1.5f);

        Assert.False(game.Single<EraBanner>()._notices.IsShowing);
    }

    private static Text EraLabel(MainSceneDriver game) =>
        game.Engine.FindAll<Text>().Single(text => text.SceneObject.Name == "Label" && text.Transform.Parent!.SceneObject.Name == "Era");
}
