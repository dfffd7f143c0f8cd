/*
 * Drives the running main scene through key, wheel and pointer input and checks how panels, sound,
 * paging and window requests answer. The constructor builds the scene over an in-memory settings
 * store and runs it for 1.5 seconds before a test begins. Press, Wheel and RightClick set the
 * input, step one frame and clear it again, so one call stands for one action. Tests then run the
 * scene further where a panel or an item needs time to reach its end state.
 */
using System.Numerics;
using Content;
using DevTools;
using EmojiEras.Game.Tests.Scenes;
using EmojiEras.Platform.Input;
using EmojiEras.Platform.Storage;
using EmojiEras.Platform.UI.Scrolling;
using EncyclopediaSystem;
using MergeHelpers;
using SettingsSystem;
using SoundComponents;
using UI;
using Utils;

namespace EmojiEras.Game.Tests.UiUtil;

/// <summary>Keys, the wheel and the right click, handed in through the engine's input state as the backend does.</summary>
public sealed class DeskCommandsTests : StaticsReset
{
    /// <summary>
    /// Kept apart from the game so that a test can open a second GameSettings over it and see what
    /// was really saved, not just what the running game holds.
    /// </summary>
    private readonly MemoryPreferences _settingsStore = new();
    private readonly MainSceneDriver _game;

    public DeskCommandsTests()
    {
        // Built in the constructor body because field initialisers run before the base
        // constructor.
        _game = new MainSceneDriver(settings: new GameSettings(_settingsStore));
        _game.Run(1.5f);
    }

    private Encyclopedia Book => _game.Single<Encyclopedia>();

    [Fact]
    public void EscapeWithNothingOpenChangesNothing()
    {
        // The state is taken beforehand and compared afterwards, so the test holds whether or not
        // the scene starts paused.
        var paused = _game.Single<PauseComponent>().IsPaused;

        Press(Key.Escape);

        Assert.False(Book._content.ActiveSelf);
        Assert.Equal(paused, _game.Single<PauseComponent>().IsPaused);
        Assert.False(_game.Engine.Screen.QuitWanted);
    }

    [Fact]
    public void EscapeClosesTheTopMostPanelFirst()
    {
        _game.Click(Book._showButton);
        _game.Run(0.5f);
        // The hint is shown directly while the encyclopedia is open, which gives Escape two open
        // panels to choose from.
        _game.Single<MergeHelper>()._hintPanel.ShowHintPanel(Data(Emoji.Fire), Data(Emoji.Water), Data(Emoji.Steam));
        _game.Run(0.6f);
        var hint = _game.Single<MergeHelper>()._hintPanel._closeButton;
        Assert.True(hint.IsActiveAndEnabled);

        Press(Key.Escape);
        _game.Run(0.6f);

        Assert.False(Book._content.ActiveSelf);
        // Whether the pop-up is open is read from the scale of its close button: above 0.5 it
        // still shows, below 0.01 it has shrunk away. The first Escape may close only the
        // encyclopedia, the second the hint.
        Assert.True(DeskCommands.ScaleOnCanvas(hint.Transform) > 0.5f, "the hint pop-up lies under the encyclopedia and stays open");
        Press(Key.Escape);
        _game.Run(0.6f);
        Assert.True(DeskCommands.ScaleOnCanvas(hint.Transform) < 0.01f);
        Assert.False(_game.Single<PauseComponent>().IsPaused);
    }

    [Fact]
    public void EscapeEndsTheNewElementCardAtOnce()
    {
        var card = _game.Single<NewElementPanel>();
        card.ShowPanel(Emoji.Fire, Emoji.Water, Emoji.Steam);
        _game.Run(0.5f);
        Assert.True(card.IsShowing);

        Press(Key.Escape);
        // By the end of this run the card must have stopped showing, its container must be
        // inactive and the game must not be paused.
        _game.Run(0.9f);

        Assert.False(card.IsShowing);
        Assert.False(card._mainContainer.SceneObject.ActiveSelf);
        Assert.False(_game.Single<PauseComponent>().IsPaused);
    }

    [Fact]
    public void EscapeOnTheLevelCompletedCardGoesOnAsItsButtonDoes()
    {
        _game.Single<LevelPresenter>().SkipLevel();
        // The completed card needs this time to come up before Escape can act on it.
        _game.Run(4f);

        Press(Key.Escape);
        _game.Run(1f);

        Assert.Equal("LEVEL 2", _game.Single<LevelView>()._label!.Value);
    }

    [Theory]
    [InlineData(Key.F11, false, false, true, false)]
    [InlineData(Key.Enter, false, true, true, false)]
    [InlineData(Key.Enter, false, false, false, false)]
    [InlineData(Key.Q, true, false, false, true)]
    [InlineData(Key.Q, false, false, false, false)]
    public void ShortcutsAskTheWindowForFullscreenOrQuitting(Key key, bool command, bool alt, bool fullscreen, bool quit)
    {
        Press(key, command, alt);

        // FullscreenWanted is null as long as nobody has asked for a change, so a shortcut that
        // does not apply must leave null and not false.
        Assert.Equal(fullscreen ? true : null, _game.Engine.Screen.FullscreenWanted);
        Assert.Equal(quit, _game.Engine.Screen.QuitWanted);
        // A fresh GameSettings over the same store shows that the fullscreen choice was saved as
        // well as asked for.
        Assert.Equal(fullscreen, new GameSettings(_settingsStore).Fullscreen);
    }

    [Fact]
    public void MMutesAndUnmutesAndTheSettingIsKept()
    {
        var sound = _game.Single<SoundSystem>();

        Press(Key.M);
        Assert.True(sound.Muted);
        Assert.True(new GameSettings(_settingsStore).Muted);

        Press(Key.M);
        Assert.False(sound.Muted);
        Assert.False(new GameSettings(_settingsStore).Muted);
    }

    [Fact]
    public void TheWheelScrollsTheOpenEncyclopediaByWholeRowsAndStopsAtTheTop()
    {
        _game.Click(Book._showButton);
        _game.Run(0.5f);
        var list = Book.SceneObject.GetComponentInChildren<ScrollRect>()!.Content!;
        var top = list.AnchoredPosition.Y;

        var bar = Book.SceneObject.GetComponentInChildren<ScrollBar>()!;
        // A thumb shorter than its track means the list is longer than its view; otherwise the
        // wheel would have nothing to scroll.
        Assert.InRange(bar.ThumbShare, 0.05f, 0.95f);
        Assert.Equal(0f, bar.ThumbPlace, 0.01f);

        // Two notches down move the list by 260 units, which is 130 a notch.
        Wheel(-2f);
        Assert.Equal(top + 260f, list.AnchoredPosition.Y, 0.01f);
        // The bar's thumb is checked only after one more frame.
        _game.Engine.Step(MainSceneDriver.Frame);
        Assert.InRange(bar.ThumbPlace, 0.01f, 0.5f);

        // Five notches back are more than the two scrolled before, so the list must stop at its
        // starting place and not run past it.
        Wheel(5f);
        Assert.Equal(top, list.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void TheWheelPagesTheButtonPanelWhenNoListIsOpen()
    {
        var pager = FillTheButtonPanel();
        var last = pager.CurrentPage;

        // A positive notch goes back one page and a negative one goes forward, so the panel must
        // stand on a page that has another before it.
        Wheel(1f);
        Assert.Equal(last - 1, pager.CurrentPage);
        Wheel(-1f);
        Assert.Equal(last, pager.CurrentPage);
    }

    [Fact]
    public void WhilePausedTheWheelLeavesTheButtonPanelOnItsPage()
    {
        var pager = FillTheButtonPanel();
        var last = pager.CurrentPage;
        // Switching on the pause frame directly has to be enough to keep the wheel from paging.
        _game.Single<PauseComponent>()._pauseFrame.SetActive(true);

        Wheel(1f);

        Assert.Equal(last, pager.CurrentPage);
    }

    // Enough buttons for the panel to need more than one page.
    private PagedScrollView FillTheButtonPanel()
    {
        var cheats = _game.Single<Cheats>();
        for (var i = 0; i < 14; i++)
        {
            // Items are added 0.1 seconds apart. The page count is asserted below so that the
            // paging tests fail here, with a plain cause, if 14 items ever fit on one page.
            cheats.AddRandomItem();
            _game.Run(0.1f);
        }

        var pager = _game.Panel._scroll;
        Assert.True(pager.PageCount > 1);
        return pager;
    }

    [Fact]
    public void ARightClickThrowsAFreeItemInTheBinButNotAButton()
    {
        var water = _game.DragOut(Emoji.Water, new Vector2(300f, 560f));
        _game.Run(1f);
        var sounds = new List<AudioType>();
        // Listening starts only after the drag has settled, so its sounds stay out of the list.
        EventBus.Sound += sounds.Add;

        RightClick(_game.ScreenPointOf(water));
        _game.Run(1f);
        RightClick(_game.ScreenPointOf(_game.Panel.ItemsOnPanel[0]));
        _game.Run(1f);

        Assert.True(water.IsDestroyed);
        // A single Bin sound after both clicks proves that the click on the button made none, and
        // the count below proves that the three buttons are still there.
        Assert.Equal([AudioType.Bin], sounds);
        Assert.Equal(3, _game.Panel.ItemsOnPanel.Count(item => !item.IsDestroyed));
    }

    [Fact]
    public void WhatCanBePressedShowsAHandAndATintUntilThePointerLeaves()
    {
        var water = _game.Panel.ItemsOnPanel.First(item => item.Emoji == Emoji.Water);
        var tile = water.GetComponent<EmojiEras.Platform.UI.Image>()!;
        var rest = tile.Color;

        _game.Engine.Pointer.Move(_game.ScreenPointOf(water));
        _game.Engine.Step(MainSceneDriver.Frame);
        Assert.True(_game.Engine.Screen.HandCursor);
        Assert.NotEqual(rest, tile.Color);

        // This point lies away from the tile, so both the hand and the tint must go within one
        // frame.
        _game.Engine.Pointer.Move(new Vector2(540f, 1000f));
        _game.Engine.Step(MainSceneDriver.Frame);
        Assert.False(_game.Engine.Screen.HandCursor);
        Assert.Equal(rest, tile.Color);
    }

    [Fact]
    public void TheOpenEncyclopediaListShowsAHandToDragItButTakesNoTint()
    {
        _game.Click(Book._showButton);
        _game.Run(0.5f);
        var entry = Book.SceneObject.GetComponentInChildren<EncyclopediaShelves>()!._entries.Values.First();
        var tile = entry.GetComponent<EmojiEras.Platform.UI.Image>()!;
        var rest = tile.Color;

        _game.Engine.Pointer.Move(_game.ScreenPointOf(entry));
        _game.Engine.Step(MainSceneDriver.Frame);

        // The hand shows over an entry, yet its colour stays as it was: cursor and tint are
        // decided separately.
        Assert.True(_game.Engine.Screen.HandCursor);
        Assert.Equal(rest, tile.Color);
    }

    private EmojiData Data(Emoji emoji) => _game.Content.ListOfEmojiData.GetData(emoji);

    private void Press(Key key, bool command = false, bool alt = false)
    {
        // The keys are cleared after the frame without a further step. Two presses in a row still
        // count as two, which the test of the M key relies on.
        _game.Engine.Keys.Set([key], command, alt);
        _game.Engine.Step(MainSceneDriver.Frame);
        _game.Engine.Keys.Set([]);
    }

    private void Wheel(float notches)
    {
        // The notches are set back to zero after one frame so that later frames do not scroll
        // again.
        _game.Engine.Pointer.SetExtras(notches, secondaryWentDown: false);
        _game.Engine.Step(MainSceneDriver.Frame);
        _game.Engine.Pointer.SetExtras(0f, secondaryWentDown: false);
    }

    private void RightClick(Vector2 pixels)
    {
        // The pointer has to be moved before the button goes down, because the click acts on
        // whatever lies under it in that frame.
        _game.Engine.Pointer.Move(pixels);
        _game.Engine.Pointer.SetExtras(0f, secondaryWentDown: true);
        _game.Engine.Step(MainSceneDriver.Frame);
        _game.Engine.Pointer.SetExtras(0f, secondaryWentDown: false);
    }
}
