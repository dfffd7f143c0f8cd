/*
 * Runs the same story for a replay and for the workshop: leave an emoji on the campaign's field,
 * enter the mode, put other emoji out, then change the language in the settings. The change must
 * end the mode and bring back the campaign's level with only the emoji left there. The store must
 * hold the same level and field text as before the mode was entered.
 */
using System.Numerics;
using Content;
using EmojiEras.Game.Tests.Scenes;
using EmojiEras.Platform.Storage;
using Modes;
using SaveSaveSystem;
using SettingsSystem;
using UI;

namespace EmojiEras.Game.Tests.Modes;

/// <summary>A language picked while the field holds something other than the campaign's level.</summary>
public sealed class LanguageInModesTests : StaticsReset
{
    public static TheoryData<string> Modes => ["replay", "workshop"];

    [Theory]
    [MemberData(nameof(Modes))]
    public void TheRebuiltScreenComesBackOnTheCampaignsLevelAsItWasLeft(string mode)
    {
        var store = MainSceneDriver.StoreAt(12);
        store.SetString("emoji", "<?xml version=\"1.0\" encoding=\"utf-16\"?><PlayerStats><StartEmojis><Emoji>Fire</Emoji><Emoji>Water</Emoji><Emoji>Ground</Emoji><Emoji>Sky</Emoji></StartEmojis></PlayerStats>");
        var game = new MainSceneDriver(store, settings: new GameSettings(new MemoryPreferences()));
        game.Run(1.5f);
        // This emoji marks the campaign's field; the second run after it gives the game time to
        // save the field before the store is read.
        var kept = game.DragOut(game.Panel.ItemsOnPanel[0].Emoji, new Vector2(540f, 900f)).Emoji;
        game.Run(1f);
        // Both values are taken before the mode opens, so anything the mode or the language change
        // writes over them shows up as a difference at the end.
        var campaignField = store.GetString(DataPrefs.LevelStateKey, "");
        var level = store.GetInt("level", -1);

        if (mode == "replay")
        {
            game.Single<LevelMap>().Press(0);
        }
        else
        {
            game.Single<Workshop>().Open();
        }

        game.Run(1f);
        // These two belong to the mode's field. If they were carried over to the campaign, the
        // check for the single kept emoji would fail.
        game.DragOut(Emoji.Fire, new Vector2(300f, 1000f));
        game.DragOut(Emoji.Water, new Vector2(800f, 1000f));
        game.Run(0.5f);
        var panel = game.Single<SettingsPanel>();
        game.Click(panel._open);
        game.Click(panel._language);
        game.Click(panel._languageButtons.Single(b => b.Code == "de").Button);
        game.Run(1f);

        Assert.Equal(level, store.GetInt("level", -1));
        Assert.Equal(campaignField, store.GetString(DataPrefs.LevelStateKey, ""));
        Assert.False(game.Single<ReplaySession>().IsReplaying);
        Assert.Equal(12, game.Single<LevelPresenter>().LevelOnField);
        Assert.Equal([kept], game.Spawner.GameZoneItems.Where(i => !i.IsButton && !i.IsLeaving).Select(i => i.Emoji));
        // Levels count from 0 in the store and from 1 on the label, so level 12 reads as 13.
        Assert.Equal("LEVEL 13", game.Single<LevelView>()._label!.Value);
    }
}
