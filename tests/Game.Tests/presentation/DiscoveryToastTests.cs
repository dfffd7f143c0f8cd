/*
 * Raises discoveries on the static EventBus and runs the scene's clock by hand to see when the
 * toast shows, queues, yields to a panel and leaves. The constructor builds the scene, hooks the
 * sound and pause counters to the bus and runs 1.5 seconds, so the tests begin with the level
 * already up. Toast and Card look the component up in that running scene. Steam is a goal of the
 * level and gets no toast, while Wind and Sea are side discoveries that do. Times passed to Run
 * add up, so a changed display time in the toast shifts the moments checked here.
 */
using Content;
using EmojiEras.Game.Tests.Scenes;
using SoundComponents;
using UI;

namespace EmojiEras.Game.Tests.Presentation;

/// <summary>The discovery toast in the real main scene, on the first level (goals Steam, Sun and Cloud).</summary>
public sealed class DiscoveryToastTests : StaticsReset
{
    /// <summary>
    /// Built in the constructor, not here, because field initialisers run before the base
    /// constructor, which clears the statics the scene fills.
    /// </summary>
    private readonly MainSceneDriver _game;
    private readonly List<AudioType> _sounds = [];
    private int _pauses;

    public DiscoveryToastTests()
    {
        _game = new MainSceneDriver();
        EventBus.Sound += _sounds.Add;
        EventBus.OnPause += () => _pauses++;
        _game.Run(1.5f);
    }

    private DiscoveryToast Toast => _game.Single<DiscoveryToast>();

    private NoticeCard Card => Toast._notices;

    /// <summary>
    /// Read from the content, so the expected counts follow a changed starter kit.
    /// </summary>
    private int StarterKit => _game.Content.Levels.GetStarterKit().Count;

    [Fact]
    public void AGoalReachedGetsNoToastAndASideDiscoveryDoesOnlyTheFirstTime()
    {
        EventBus.RaiseEmojiCreated(Emoji.Fire, Emoji.Water, Emoji.Steam);
        Assert.False(Card.IsShowing);

        EventBus.RaiseEmojiCreated(Emoji.Sky, Emoji.Sky, Emoji.Wind);

        Assert.True(Card.IsShowing && Card._card.SceneObject.ActiveSelf);
        // The count is the starter kit plus Steam and Wind: a reached goal gets no toast but still
        // counts as opened.
        Assert.Equal(("Wind", $"{StarterKit + 2} / {Enum.GetNames<Emoji>().Length}"), (Toast._name.Value, Toast._count.Value));
        Assert.Equal("Wind", Toast._icon.Sprite?.Name);
        Assert.Equal([AudioType.Discovery], _sounds);

        // 2.5 seconds outlast the notice, so the second Wind meets an empty card and a repeat
        // would be seen.
        _game.Run(2.5f);
        EventBus.RaiseEmojiCreated(Emoji.Sky, Emoji.Sky, Emoji.Wind);

        Assert.False(Card.IsShowing);
        Assert.False(Card._card.SceneObject.ActiveSelf);
    }

    [Fact]
    public void DiscoveriesInARowQueueAndEachGoesByItselfWithoutPausing()
    {
        EventBus.RaiseEmojiCreated(Emoji.Sky, Emoji.Sky, Emoji.Wind);
        EventBus.RaiseEmojiCreated(Emoji.Water, Emoji.Water, Emoji.Sea);
        Assert.Equal(("Wind", 1), (Toast._name.Value, Card.Waiting));
        Assert.Equal(0, _pauses);

        _game.Run(2.4f);
        // Sea's count is read when its turn comes: the kit plus Wind and Sea.
        Assert.Equal(("Sea", $"{StarterKit + 2} / {Enum.GetNames<Emoji>().Length}", 0), (Toast._name.Value, Toast._count.Value, Card.Waiting));
        Assert.True(Card.IsShowing);

        _game.Run(2.4f);
        Assert.False(Card.IsShowing);
        Assert.Equal([AudioType.Discovery, AudioType.Discovery], _sounds);
    }

    [Fact]
    public void APanelOpenedOverANoticeHoldsItAndItComesBackWholeAndSilentOnceThePanelCloses()
    {
        var book = _game.Single<EncyclopediaSystem.Encyclopedia>();
        EventBus.RaiseEmojiCreated(Emoji.Sky, Emoji.Sky, Emoji.Wind);
        _game.Run(0.5f);

        book._showButton.OnClick.Invoke();
        // The 3 seconds would have ended the notice had its time gone on under the panel.
        _game.Run(3f);
        Assert.False(Card.IsShowing || Card._card.SceneObject.ActiveSelf);
        EventBus.RaiseEmojiCreated(Emoji.Water, Emoji.Water, Emoji.Sea);
        _game.Run(3f);
        // Wind, taken back after half a second on show, waits again together with the new Sea.
        Assert.Equal((false, 2), (Card.IsShowing, Card.Waiting));

        book._hideButton.OnClick.Invoke();
        _game.Run(0.5f);
        Assert.True(Card.IsShowing && Card._group.Alpha > 0.99f);
        // Wind returns ahead of Sea, and the two Discovery sounds counted below are one for each
        // emoji, none for the return.
        Assert.Equal(("Wind", 1), (Toast._name.Value, Card.Waiting));
        _game.Run(2f);
        Assert.Equal("Sea", Toast._name.Value);
        Assert.Equal(2, _sounds.Count(sound => sound == AudioType.Discovery));
    }

    [Fact]
    public void ANoticeCaughtOnItsWayOutIsNotShownAgain()
    {
        var book = _game.Single<EncyclopediaSystem.Encyclopedia>();
        EventBus.RaiseEmojiCreated(Emoji.Sky, Emoji.Sky, Emoji.Wind);
        // At 2.05 seconds the card still shows but is already leaving, so opening the panel now
        // ends it and does not put it back in the queue.
        _game.Run(2.05f);
        Assert.True(Card.IsShowing);

        book._showButton.OnClick.Invoke();
        _game.Run(1f);
        book._hideButton.OnClick.Invoke();
        _game.Run(1f);

        Assert.Equal((false, 0), (Card.IsShowing, Card.Waiting));
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    public void TheToastStandsJustUnderTheGoalPanelInEitherLayout(int width, int height)
    {
        // The constructor has already built a scene on the same statics, so they are cleared
        // before a second one is built at the given size.
        ResetAll();
        var game = new MainSceneDriver(width: width, height: height);
        game.Run(1.5f);

        EventBus.RaiseEmojiCreated(Emoji.Sky, Emoji.Sky, Emoji.Wind);
        game.Run(0.5f);

        var goals = ((EmojiEras.Platform.UI.RectTransform)game.Single<LevelView>().Transform).GetWorldCorners();
        var toast = game.Single<DiscoveryToast>()._notices._card.GetWorldCorners();
        // Corners 0 and 3 are the bottom left and right and corner 1 is the top left: the toast's
        // middle must lie within the panel's width, its top at most 0.3 units below the panel's
        // lower edge.
        Assert.InRange((toast[0].X + toast[3].X) / 2f, goals[0].X, goals[3].X);
        Assert.InRange(toast[1].Y, goals[0].Y - 0.3f, goals[0].Y);
    }
}
