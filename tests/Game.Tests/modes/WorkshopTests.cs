/*
 * Plays the workshop inside the real main scene: when it opens, what its panel and field show,
 * what it saves and what it leaves of the campaign. Tests build a preference store, start a
 * MainSceneDriver on it and run it for 1.5 seconds before opening the workshop.
 * ReplaySession.Leave is the way out again. Several tests count frames rather than seconds,
 * because what they check is whether something is still drawn, or already built, just after the
 * switch.
 */
using Content;
using EmojiEras.Game.Tests.Scenes;
using EmojiEras.Platform.Storage;
using EncyclopediaSystem;
using Modes;
using SaveSaveSystem;

namespace EmojiEras.Game.Tests.Modes;

public sealed class WorkshopTests : StaticsReset
{
    [Fact]
    public void TheWorkshopStaysShutUntilTheFirstEraIsDone()
    {
        var game = new MainSceneDriver(MainSceneDriver.StoreAt(3));
        game.Run(1.5f);
        var workshop = game.Single<Workshop>();

        // Open is called although the workshop is locked, so the refusal must come from Open
        // itself; the level on the field has to stay as it was.
        workshop.Open();

        Assert.False(workshop.IsUnlocked);
        Assert.False(workshop.IsOpen);
        Assert.Equal(3, game.Single<LevelPresenter>().LevelOnField);
    }

    [Fact]
    public void WhatIsMadeInTheWorkshopOpensInTheBookAndItsFieldComesBackWithoutTouchingTheCampaigns()
    {
        var store = StoreWith(Emoji.Sky, Emoji.Fire, Emoji.Water);
        var game = new MainSceneDriver(store);
        game.Run(1.5f);
        // Taken before the workshop opens, so that the comparison after leaving shows whether
        // workshop play wrote over the campaign's saved field.
        var campaignField = store.GetString(DataPrefs.LevelStateKey, "");
        var workshop = game.Single<Workshop>();

        workshop.Open();
        game.Run(0.5f);
        // The store lists Sky first, yet the panel starts with Fire and Water: its order does not
        // follow the order of saving.
        Assert.Equal([Emoji.Fire, Emoji.Water, Emoji.Sky], game.Panel.ItemsOnPanel.Select(item => item.Emoji).Take(3));
        game.Merge(Emoji.Fire, Emoji.Water);
        EventBus.RaiseShowHint();
        game.Run(1f);

        Assert.True(game.Single<Encyclopedia>().IsOpened(Emoji.Steam));
        Assert.Equal(1, game.Single<PlayRecorder>().Record.WorkshopFinds);
        Assert.True(game.Single<AchievementTracker>().IsEarned(Achievements.Find("workshop-1")!));
        Assert.Contains(game.Panel.ItemsOnPanel, item => item.Emoji == Emoji.Steam);
        game.Single<ReplaySession>().Leave();
        game.Run(0.5f);
        // The workshop's field is saved under its own key, apart from DataPrefs.LevelStateKey, and
        // that is what lets both fields survive the switch.
        Assert.Contains("Steam", store.GetString(Workshop.StoreKey, ""), StringComparison.Ordinal);
        Assert.Equal(campaignField, store.GetString(DataPrefs.LevelStateKey, ""));
        Assert.Equal(12, game.Single<LevelPresenter>().LevelOnField);

        workshop.Open();
        game.Run(0.5f);
        // The new field holds Steam alone: the merged Fire and Water must not come back with it.
        Assert.Equal([Emoji.Steam], game.Spawner.GameZoneItems.Select(item => item.Emoji));
    }

    // The campaign's goals, buttons and field items, each gone at the end of the frame, were drawn in it
    // once more, and the field's items shrank away over the workshop for a second.
    [Fact]
    public void TheWorkshopsFirstFrameDrawsNothingOfTheCampaignButTheWorkshopsOwnButtons()
    {
        var game = new MainSceneDriver(StoreWith(Emoji.Fire, Emoji.Water, Emoji.Sky));
        game.Run(1.5f);
        // Puts a campaign item on the field first; with an empty field the test could not notice
        // leftovers there.
        game.DragOut(game.Panel.ItemsOnPanel[0].Emoji, new System.Numerics.Vector2(540f, 900f));
        game.Run(1.5f);
        Assert.NotEmpty(game.Spawner.GameZoneItems);
        var workshop = game.Single<Workshop>();

        workshop.Open();
        // Exactly one step, because objects that go at the end of a frame would already be missing
        // from the draw list after a second one.
        game.Engine.Step(MainSceneDriver.Frame);

        // Keeps only sprites named after an emoji, so backgrounds and other pictures don't count.
        // Both sides are sorted, which ignores drawing order but still catches an emoji drawn
        // twice.
        var drawn = game.Engine.DrawList.Commands
            .Select(command => command.Sprite?.Name)
            .Where(name => Enum.TryParse<Emoji>(name, out _))
            .Order();
        Assert.Equal(workshop.Buttons().Select(emoji => emoji.ToString()).Order(), drawn);
    }

    // The workshop's Steam shrank away over the campaign's field for a second after Back.
    [Fact]
    public void LeavingTheWorkshopTakesItsItemsOffTheFieldAtOnce()
    {
        var game = new MainSceneDriver(StoreWith(Emoji.Fire, Emoji.Water, Emoji.Sky));
        game.Run(1.5f);
        var workshop = game.Single<Workshop>();
        workshop.Open();
        game.Run(0.5f);
        game.Merge(Emoji.Fire, Emoji.Water);
        var steam = game.Spawner.GameZoneItems.Single(item => item.Emoji == Emoji.Steam && !item.IsDestroyed);
        // The point has to be read while the Steam is still on the field, before Leave takes it
        // off.
        var at = game.ScreenPointOf(steam);

        game.Single<ReplaySession>().Leave();
        game.Engine.Step(MainSceneDriver.Frame);

        // Only a Steam drawn within 60 of the old spot fails the test; one shown elsewhere on the
        // screen is allowed.
        Assert.DoesNotContain(game.Engine.DrawList.Commands, command =>
            command.Sprite?.Name == nameof(Emoji.Steam) && System.Numerics.Vector2.Distance(command.Center, at) < 60f);
    }

    [Fact]
    public void EveryOpenedEmojiHasItsButtonWithinAFewFramesInEraOrderAndThePanelStandsOnItsFirstPage()
    {
        var game = new MainSceneDriver(StoreWith(Enum.GetValues<Emoji>()));
        game.Run(1.5f);
        var workshop = game.Single<Workshop>();

        workshop.Open();
        for (var frame = 0; frame < 5; frame++)
        {
            game.Engine.Step(MainSceneDriver.Frame);
        }

        var buttons = workshop.Buttons();
        var panel = game.Panel;
        var rows = panel.Frames.SelectMany(page => page.Blocks).ToList();
        // Guards the checks below from passing on a short list. With at most four items a row and
        // three rows a page, a page holds 12, so 101 buttons already need nine pages.
        Assert.True(buttons.Count > 100, $"{buttons.Count} buttons");
        // Reading page by page, row by row, must give the same sequence as Buttons(), with nothing
        // missing, doubled or moved.
        Assert.Equal(buttons, rows.SelectMany(row => row.Items).Select(item => item.Emoji));
        // The row's item list and the transform tree are separate records of the same thing; an
        // item listed in one row but parented to another would be drawn in the wrong place.
        Assert.All(rows, row => Assert.All(row.Items, item => Assert.Same(row.Transform, item.Transform.Parent)));
        Assert.All(rows, row => Assert.InRange(row.Items.Count, 1, 4));
        Assert.All(panel.Frames, page => Assert.InRange(page.Blocks.Count, 1, 3));
        Assert.Equal((panel.Frames.Count, 0), (panel._scroll.PageCount, panel._scroll.CurrentPage));
    }

    [Fact]
    public void TypingKeepsOnThePanelOnlyTheButtonsWhoseNamesHoldIt()
    {
        var game = new MainSceneDriver(StoreWith(Emoji.Fire, Emoji.Water, Emoji.Ground, Emoji.Sky, Emoji.Steam));
        game.Run(1.5f);
        var workshop = game.Single<Workshop>();
        workshop.Open();
        game.Run(0.5f);

        // Until the field is pressed, play keeps its keys and what is typed goes nowhere.
        game.Engine.Keys.SetTyped("er");
        game.Engine.Step(MainSceneDriver.Frame);
        Assert.Equal(("", false), (workshop._query.Query, game.Engine.Keys.TextEntry));

        // The typed "er" is still set from above, so the one step after the press takes it in. It
        // is then cleared before the longer run, so that later frames don't read it again.
        workshop._query._press.OnClick.Invoke();
        game.Engine.Step(MainSceneDriver.Frame);
        game.Engine.Keys.SetTyped("");
        game.Run(0.5f);

        // Of the five names only Water holds "er"; Fire has the letters the other way round.
        Assert.Equal([Emoji.Water], game.Panel.ItemsOnPanel.Select(item => item.Emoji));
        Assert.Equal("er", workshop._query.Query);
        // Enter ends text entry but keeps the query, so the filter outlasts the typing. The empty
        // key set afterwards lets the key go.
        game.Engine.Keys.Set([EmojiEras.Platform.Input.Key.Enter]);
        game.Engine.Step(MainSceneDriver.Frame);
        game.Engine.Keys.Set([]);
        game.Engine.Step(MainSceneDriver.Frame);
        Assert.Equal(("er", false), (workshop._query.Query, game.Engine.Keys.TextEntry));

        game.Single<ReplaySession>().Leave();
        game.Run(0.5f);
        Assert.False(workshop._query.SceneObject.ActiveSelf);
        Assert.False(game.Engine.Keys.TextEntry);
    }

    /// <summary>
    /// Starts from the store for level 12 and replaces its opened emoji with the given ones,
    /// written by enum name in the given order.
    /// </summary>
    private static MemoryPreferences StoreWith(params Emoji[] emoji)
    {
        var store = MainSceneDriver.StoreAt(12);
        store.SetString("emoji", "<?xml version=\"1.0\" encoding=\"utf-16\"?><PlayerStats><StartEmojis>" + string.Concat(emoji.Select(e => $"<Emoji>{e}</Emoji>")) + "</StartEmojis></PlayerStats>");
        return store;
    }
}
