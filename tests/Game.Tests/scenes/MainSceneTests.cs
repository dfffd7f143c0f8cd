using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Audio;
using EmojiEras.Platform.Storage;
using EmojiEras.Platform.UI;
using EncyclopediaSystem;
using Items;
using LevelComponents;
using SaveSaveSystem;
using Scenes;
using UI;

namespace EmojiEras.Game.Tests.Scenes;

/// <summary>The shipped content in the real main scene on a phone-shaped screen, played through the pointer.</summary>
public sealed class MainSceneTests : StaticsReset
{
    private const float Frame = 1f / 60f;

    private readonly MemoryPreferences _store = new();
    private readonly Engine _engine;

    public MainSceneTests()
    {
        _engine = new Engine(new EngineOptions { Seed = 4, Preferences = _store, RethrowErrors = true });
        _engine.Screen.Width = 1080;
        _engine.Screen.Height = 1920;
        GameScenes.Start(_engine, ContentLoader.Load(_engine), log: TextWriter.Null);
    }

    private Camera Camera => _engine.MainCamera!;

    private ItemSpawner Spawner => _engine.FindAll<ItemSpawner>().Single();

    private PanelController Panel => _engine.FindAll<PanelController>().Single();

    [Fact]
    public void TheMainSceneLoadsOnlyOnceThePublisherIsReady()
    {
        Assert.Equal(FirstScene.Name, _engine.Scenes.ActiveScene);
        Assert.Empty(_engine.FindAll<LevelPresenter>());

        Run(0.1f);

        Assert.Equal("MainScene", _engine.Scenes.ActiveScene);
        Assert.Single(_engine.FindAll<LevelPresenter>());
    }

    [Fact]
    public void AFreshStartShowsTheFirstLevelsButtonsAndGoals()
    {
        Run(1.5f);

        Assert.Equal([Emoji.Water, Emoji.Sky, Emoji.Fire], Panel.ItemsOnPanel.Select(item => item.Emoji));
        var view = _engine.FindAll<LevelView>().Single();
        Assert.Equal([Emoji.Steam, Emoji.Sun, Emoji.Cloud], view.Goals.Select(goal => goal.Emoji));
        Assert.Equal("LEVEL 1", view._label!.Value);
        Assert.Equal(2, _store.GetInt("restart"));
    }

    [Fact]
    public void DroppingFireOntoWaterMakesSteamTicksItsGoalAndSavesIt()
    {
        Run(1.5f);
        var water = DragOut(Emoji.Water, new Vector2(400f, 900f));
        Run(1f);

        DragOut(Emoji.Fire, ScreenPointOf(water));
        Run(0.5f);

        var steam = _engine.FindAll<Sticker>().Single(sticker => sticker.Type == Emoji.Steam);
        Assert.True(steam.IsItShown);
        Assert.Contains(Emoji.Steam, DataPrefs.LoadEmoji());
        Assert.Contains(Emoji.Steam, _engine.FindAll<Encyclopedia>().Single().PlayerEmojis);
        Assert.Contains(Emoji.Steam, Panel.ItemsOnPanel.Select(item => item.Emoji));
    }

    [Fact]
    public void TheBookOpensTheEncyclopediaWithTheStarterKitCounted()
    {
        Run(1.5f);
        var encyclopedia = _engine.FindAll<Encyclopedia>().Single();
        Assert.False(encyclopedia._content.ActiveSelf);

        Click(encyclopedia._showButton);

        Assert.True(encyclopedia._content.ActiveSelf);
        Assert.Equal($"{DataPrefs.LoadEmoji().Count}/{Enum.GetNames<Emoji>().Length}", encyclopedia._label.Value);
    }

    [Fact]
    public void ReachingEveryGoalSavesTheNextLevelAndBuildsItOnceTheCardCloses()
    {
        Run(1.5f);
        Merge(Emoji.Fire, Emoji.Water);
        Merge(Emoji.Fire, Emoji.Sky);
        Merge(Emoji.Steam, Emoji.Sky);
        Assert.Equal(1, _store.GetInt("level"));
        Assert.True(PauseFrame.ActiveSelf);

        Run(4f);
        var view = _engine.FindAll<LevelView>().Single();
        Assert.Equal("LEVEL 1", view._label!.Value);

        Click(_engine.FindAll<LevelCompletedPanel>().Single()._closeButton!);
        Run(1f);

        Assert.Equal("LEVEL 2", view._label!.Value);
        Assert.Equal([Emoji.Rain, Emoji.Rainbow, Emoji.Sea], view.Goals.Select(goal => goal.Emoji));
        Assert.Equal([Emoji.Water, Emoji.Sky, Emoji.Fire], Panel.ItemsOnPanel.Select(item => item.Emoji));
        Assert.DoesNotContain(Spawner.GameZoneItems, item => !item.IsDestroyed);
        Assert.False(PauseFrame.ActiveSelf);
    }

    [Theory]
    [InlineData("merge", HapticPreset.LightImpact)]
    [InlineData("error", HapticPreset.Failure)]
    [InlineData("win", HapticPreset.Success)]
    public void EachSoundEventPlaysItsClipOverTheMusicWithItsBuzz(string sound, HapticPreset buzz)
    {
        var haptics = new List<HapticPreset>();
        _engine.Haptics = new RecordingHaptics(haptics);
        Run(0.5f);

        Raise(sound);

        var sources = _engine.FindAll<AudioSource>();
        var music = sources.Single(source => source.Clip?.Name == "music");
        Assert.True(music.IsPlaying && music.Loop);
        Assert.Equal(sound, sources.Single(source => source.SceneObject.Name == "Effects").Clip?.Name);
        Assert.Equal([buzz], haptics);
    }

    [Fact]
    public void DroppingOneItemBesideAnotherLeavesBothAndOpensNothing()
    {
        Run(1.5f);

        // Above the board, clear of the tutorial's Fire items.
        var water = DragOut(Emoji.Water, new Vector2(300f, 560f));
        Run(1f);

        var fire = DragOut(Emoji.Fire, new Vector2(800f, 560f));
        Run(1.5f);

        Assert.False(water.IsDestroyed || fire.IsDestroyed);
        Assert.DoesNotContain(Emoji.Steam, DataPrefs.LoadEmoji());
    }

    [Fact]
    public void AnItemDroppedBackOnThePanelGoesAway()
    {
        Run(1.5f);
        var water = DragOut(Emoji.Water, new Vector2(400f, 900f));
        Run(1f);

        Press(ScreenPointOf(water));
        DragTo(new Vector2(540f, 1700f));
        Release();
        Run(1.5f);

        Assert.True(water.IsDestroyed);
    }

    private static void Raise(string sound)
    {
        switch (sound)
        {
            case "merge":
                EventBus.RaiseSoundMerge();
                break;
            case "error":
                EventBus.RaiseSoundError();
                break;
            default:
                EventBus.RaiseSoundWin();
                break;
        }
    }

    private SceneObject PauseFrame => _engine.RootObjects.Single(o => o.Name == "Canvas").Transform.Children
        .Single(child => child.SceneObject.Name == "Pause frame").SceneObject;

    // Drags the first emoji out onto the board, then the second onto it.
    private void Merge(Emoji dropped, Emoji target)
    {
        var item = DragOut(target, new Vector2(540f, 900f));
        Run(1f);
        DragOut(dropped, ScreenPointOf(item));
        Run(1.2f);
    }

    private Item DragOut(Emoji emoji, Vector2 to)
    {
        Press(ScreenPointOf(Panel.ItemsOnPanel.First(item => item.Emoji == emoji)));
        var item = Spawner.NewItem!;
        DragTo(to);
        Release();
        return item;
    }

    private void Click(Button button)
    {
        Press(Camera.WorldToScreen(button.Transform.Position));
        Release();
    }

    private Vector2 ScreenPointOf(Item item) => Camera.WorldToScreen(item.Transform.Position);

    private void Press(Vector2 pixels)
    {
        _engine.Pointer.Set(pixels, wentDown: true, wentUp: false, held: true);
        _engine.Step(Frame);
    }

    private void DragTo(Vector2 pixels, int steps = 8)
    {
        var from = _engine.Pointer.Position;
        for (var i = 1; i <= steps; i++)
        {
            _engine.Pointer.Set(Vector2.Lerp(from, pixels, i / (float)steps), wentDown: false, wentUp: false, held: true);
            _engine.Step(Frame);
        }
    }

    private void Release()
    {
        _engine.Pointer.Set(_engine.Pointer.Position, wentDown: false, wentUp: true, held: false);
        _engine.Step(Frame);
    }

    private void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            _engine.Pointer.Move(_engine.Pointer.Position);
            _engine.Step(Frame);
        }
    }

    private sealed class RecordingHaptics(List<HapticPreset> played) : IHaptics
    {
        public void Play(HapticPreset preset) => played.Add(preset);
    }
}
