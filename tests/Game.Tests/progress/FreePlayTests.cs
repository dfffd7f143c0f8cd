/*
 * Plays past the last authored level: the campaign card that closes it, and the free-play level
 * that is drawn and kept under one key as "index:place". Level indexes count from zero, so with N
 * authored levels N - 1 is the last of them and N the first of free play. Launch and Quit stand
 * for starting and closing the game on one file, and a level seen again after both must have come
 * from that file. The other tests use stores in memory.
 */
using Content;
using EmojiEras.Game.Tests.Scenes;
using EmojiEras.Platform;
using EmojiEras.Platform.Storage;
using EmojiEras.Platform.UI;
using LevelComponents;
using Scenes;
using SoundComponents;
using UI;

namespace EmojiEras.Game.Tests.Flow;

/// <summary>The step past the last authored level, and the free play after it, in the real main scene.</summary>
public sealed class FreePlayTests : StaticsReset, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("free-play").FullName;
    private readonly List<FilePreferences> _stores = [];
    /// <summary>
    /// Counted from the real content, so adding levels does not break the indexes used here.
    /// </summary>
    private readonly int _authored = GameScenes.LoadContent(new Engine(new EngineOptions())).Levels.CountOfLevel();

    private string StorePath => Path.Combine(_folder, FilePreferences.FileName);

    /// <summary>
    /// Hides the base's method, and naming IDisposable again in the class header makes a call
    /// through the interface land here. Without that the stores would stay open and the folder
    /// would remain.
    /// </summary>
    public new void Dispose()
    {
        // Stores close before their folder is deleted, so no background write finds it gone. A
        // store that Quit has closed is disposed a second time here and must bear it.
        _stores.ForEach(store => store.Dispose());
        Directory.Delete(_folder, recursive: true);
        base.Dispose();
    }

    [Fact]
    public void TheLastAuthoredLevelEndsWithTheCampaignCardAndFreePlayIsLabelledSo()
    {
        var sounds = new List<AudioType>();
        // Starts on the last authored level, so one skip ends the campaign.
        var game = new MainSceneDriver(MainSceneDriver.StoreAt(_authored - 1));
        EventBus.Sound += sounds.Add;
        game.Run(1.5f);

        game.Single<LevelPresenter>().SkipLevel();
        game.Run(4f);
        var completed = game.Single<LevelCompletedPanel>();
        // The completed panel already names free play as what comes next, before the card opens.
        Assert.Equal("Free play", completed._nextEra!.Value);
        game.Click(completed._closeButton!);
        game.Run(1.5f);

        var card = game.Engine.FindAll<CampaignCard>().Single();
        Assert.True(card.IsOpen);
        Assert.Equal(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{_authored} levels"), card._levelsDone.Value);
        Assert.EndsWith($" / {Enum.GetNames<Emoji>().Length}", card._opened.Value, StringComparison.Ordinal);
        var iq = game.Single<IQSystem.IQComponent>();
        Assert.Equal(iq.PlayerPoints.ToString(System.Globalization.CultureInfo.InvariantCulture), card._iqLine.Value);
        Assert.Equal(iq.TitleInfo!.TitleName, card._titleLine.Value);
        Assert.Contains(AudioType.CampaignComplete, sounds);
        Assert.Equal("Free play", EraLabel(game));
        // The card holds the game paused, and closing it must lift the pause.
        Assert.True(PauseFrame(game).ActiveSelf);

        // Escape closes it as it closes every card.
        game.Single<Utils.DeskCommands>().CloseTopMost();
        Assert.False(card.IsOpen);
        Assert.False(PauseFrame(game).ActiveSelf);
    }

    [Fact]
    public void AFreePlayLevelIsKeptAcrossARelaunch()
    {
        var first = Launch(_authored + 3, seed: 1);
        var goals = Goals(first);
        Assert.Equal("Free play", EraLabel(first));
        // The first game has to save and close its store before the second opens the same file.
        Quit(first);

        var second = Launch(_authored + 3, seed: 2);

        // The second launch has another seed, so equal goals point to the kept level and not to a
        // repeated draw.
        Assert.Equal(goals, Goals(second));
        Assert.StartsWith($"{_authored + 3}:", second.Engine.Preferences.GetString(FreePlay.LevelKey, ""), StringComparison.Ordinal);
    }

    [Fact]
    public void AStoreWithNoKeptLevelDrawsOneAndKeepsIt() => AssertDrawsAndKeeps(MainSceneDriver.StoreAt(_authored));

    /// <summary>
    /// The first value has no number as its place and the second belongs to index -1, which no
    /// level has; both must be replaced by a fresh draw.
    /// </summary>
    [Theory]
    [InlineData("7:not a place")]
    [InlineData("-1:5")]
    public void AStoreWhoseKeptLevelIsNotForThisIndexDrawsOneAndKeepsIt(string kept)
    {
        var store = MainSceneDriver.StoreAt(_authored);
        store.SetString(FreePlay.LevelKey, kept);

        AssertDrawsAndKeeps(store);
    }

    private void AssertDrawsAndKeeps(MemoryPreferences store)
    {
        var game = new MainSceneDriver(store);
        game.Run(0.5f);

        var value = store.GetString(FreePlay.LevelKey, "").Split(':');
        // The kept value must start with the current index, and its place must be the index of an
        // authored level, from 0 to N - 1.
        Assert.Equal(_authored.ToString(System.Globalization.CultureInfo.InvariantCulture), value[0]);
        Assert.InRange(int.Parse(value[1], System.Globalization.CultureInfo.InvariantCulture), 0, _authored - 1);
    }

    private static List<Emoji> Goals(MainSceneDriver game) => [.. game.Single<LevelView>().Goals.Select(goal => goal.Emoji)];

    /// <summary>
    /// Several texts may be called "Label", so the parent's name picks out the right one.
    /// </summary>
    private static string EraLabel(MainSceneDriver game) =>
        game.Engine.FindAll<Text>().Single(text => text.SceneObject.Name == "Label" && text.Transform.Parent!.SceneObject.Name == "Era").Value;

    private static SceneObject PauseFrame(MainSceneDriver game) => game.Engine.RootObjects.Single(o => o.Name == "Canvas").Transform.Children
        .Single(child => child.SceneObject.Name == "Pause frame").SceneObject;

    /// <summary>
    /// Progress is saved first, since disposing closes the store that the save writes to.
    /// </summary>
    private static void Quit(MainSceneDriver game)
    {
        GameScenes.SaveProgress(game.Engine);
        ((FilePreferences)game.Engine.Preferences).Dispose();
    }

    // Different seeds draw differently, so only the kept value can bring the same level back.
    private MainSceneDriver Launch(int levelIndex, int seed)
    {
        // Clears the statics of an earlier launch, so that what the second game knows comes from
        // the file.
        ResetAll();
        var store = new FilePreferences(StorePath, warn: null, writeInBackground: true);
        _stores.Add(store);
        store.SetInt("restart", 2);
        // The level index is set again at each launch but the kept free-play value is not, so that
        // value has to survive in the file.
        store.SetInt("level", levelIndex);
        var game = new MainSceneDriver(preferences: store, seed: seed);
        game.Run(0.5f);
        return game;
    }
}
