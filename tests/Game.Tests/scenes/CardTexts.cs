using Content;
using EncyclopediaSystem;
using IQSystem;
using Languages;
using MergeHelpers;
using Modes;
using SettingsSystem;
using EmojiEras.Platform.UI;
using UI;

namespace EmojiEras.Game.Tests.Scenes;

/// <summary>
/// Opens a card or sheet of the game in the make-believe language, its texts 40 % longer, and fails where
/// one label's text runs into another's; shared by the classes that do it at each text size.
/// </summary>
internal static class CardTexts
{
    /// <summary>Every screen at the window sizes players use, at one text size.</summary>
    public static TheoryData<string, int, int, int> Cases(int textSize)
    {
        var cases = new TheoryData<string, int, int, int>();
        foreach (var screen in Screens.Keys)
        {
            foreach (var (width, height) in new[] { (360, 640), (540, 960), (1280, 720) })
            {
                cases.Add(screen, width, height, textSize);
            }
        }

        return cases;
    }

    public static void FitOnTheirCard(string screen, int width, int height, int textSize)
    {
        var store = MainSceneDriver.StoreAt(12);
        if (screen == "whole book")
        {
            // Every name shown, so the long ones that break into two lines are on the shelves.
            store.SetString("emoji", "<?xml version=\"1.0\" encoding=\"utf-16\"?><PlayerStats><StartEmojis>" + string.Concat(Enum.GetValues<Emoji>().Select(e => $"<Emoji>{e}</Emoji>")) + "</StartEmojis></PlayerStats>");
        }

        var game = new MainSceneDriver(store, width: width, height: height, language: PseudoLanguage.Code);
        game.Engine.Accessibility.TextScale = textSize / 100f;
        game.Run(1.5f);

        Screens[screen](game);
        game.Run(1.5f);

        // The hint card dims nothing under it on the wide screen, so it is looked at within its own bounds.
        var card = screen == "hint" ? (RectTransform)game.Single<MergeHelper>()._hintPanel._panel.Transform : null;
        Assert.NotEmpty(TextInk.OnTopCard(game.Engine, card));
        var overlaps = TextInk.Overlaps(game.Engine, card);
        Assert.True(overlaps.Count == 0, string.Join("; ", overlaps));
    }

    private static readonly Dictionary<string, Action<MainSceneDriver>> Screens = new()
    {
        ["book"] = game => game.Click(game.Single<Encyclopedia>()._showButton),
        ["whole book"] = game => game.Click(game.Single<Encyclopedia>()._showButton),
        ["achievements"] = game => game.Single<AchievementsView>().SceneObject.GetComponent<ModeSheet>()!.Show(),
        ["map"] = game => game.Single<LevelMap>()._sheet.Show(),
        ["statistics"] = game => game.Single<StatsView>().SceneObject.GetComponent<ModeSheet>()!.Show(),
        ["settings"] = game => game.Click(game.Single<SettingsPanel>()._open),
        ["languages"] = game =>
        {
            game.Click(game.Single<SettingsPanel>()._open);
            game.Single<SettingsPanel>()._language.OnClick.Invoke();
        },
        ["accessibility"] = game =>
        {
            game.Click(game.Single<SettingsPanel>()._open);
            game.Single<SettingsPanel>()._openAccess.OnClick.Invoke();
        },
        ["hint"] = game => game.Single<MergeHelper>()._hintPanel.ShowHintPanel(Data(game, Emoji.Fire), Data(game, Emoji.Water), Data(game, Emoji.Steam)),
        ["new element"] = game => game.Single<NewElementPanel>().ShowPanel(Emoji.Fire, Emoji.Water, Emoji.Steam),
        ["completed"] = game => game.Single<LevelCompletedPanel>().Show([Data(game, Emoji.Steam), Data(game, Emoji.Lava), Data(game, Emoji.Stone)], 13),
        ["iq"] = game => game.Single<IQView>().Show(game.Single<IQComponent>()._title[^1], 87),
    };

    private static EmojiData Data(MainSceneDriver game, Emoji emoji) => game.Content.ListOfEmojiData.GetData(emoji);
}
