/*
 * Changes the language through the settings of the main scene and checks what survives. Choosing
 * another language builds the play screen anew, so components fetched earlier are stale and have
 * to be looked up again. Choosing the current one must leave the same screen in place.
 */
using System.Numerics;
using Content;
using EmojiEras.Game.Tests.Scenes;
using EmojiEras.Platform.Storage;
using SettingsSystem;
using UI;

namespace EmojiEras.Game.Tests.Languages;

/// <summary>Picking a language in the real play screen's settings.</summary>
public sealed class LanguageSwitchTests : StaticsReset
{
    [Fact]
    public void APickedLanguageRebuildsThePlayScreenInItAndKeepsTheLevelInProgressAndTheChoice()
    {
        // Kept in a variable so that a second GameSettings can read it at the end, which proves
        // the choice was stored and not just held in memory.
        var settingsStore = new MemoryPreferences();
        var game = new MainSceneDriver(MainSceneDriver.StoreAt(1), settings: new GameSettings(settingsStore));
        game.Run(1.5f);
        game.DragOut(Emoji.Water, new Vector2(300f, 800f));
        game.DragOut(Emoji.Fire, new Vector2(800f, 1000f));
        game.Run(0.5f);
        var field = FreeItems(game);
        var panel = game.Single<SettingsPanel>();

        game.Click(panel._open);
        game.Click(panel._language);
        Assert.True(panel._languages.ActiveSelf);
        game.Click(panel._languageButtons.Single(b => b.Code == "ru").Button);
        game.Run(0.5f);

        var rebuilt = game.Single<SettingsPanel>();
        // A different instance shows that the screen really was rebuilt.
        Assert.NotSame(panel, rebuilt);
        Assert.True(rebuilt.IsOpen, "the settings stay open over the screen built anew");
        Assert.Equal("Русский", rebuilt._languageLabel.Value);
        Assert.Equal("УРОВЕНЬ 2", game.Single<LevelView>()._label!.Value);
        Assert.Equal(field, FreeItems(game));
        Assert.Equal("ru", new GameSettings(settingsStore).Language);
    }

    [Fact]
    public void PickingTheLanguageAlreadySpokenOnlyClosesTheList()
    {
        var game = new MainSceneDriver(MainSceneDriver.StoreAt(0));
        game.Run(1.5f);
        var panel = game.Single<SettingsPanel>();

        game.Click(panel._open);
        game.Click(panel._language);
        game.Click(panel._languageButtons.Single(b => b.Code == "en").Button);
        game.Run(0.2f);

        Assert.Same(panel, game.Single<SettingsPanel>());
        Assert.False(panel._languages.ActiveSelf);
        Assert.True(panel.IsOpen);
    }

    /// <summary>
    /// Lists the loose items in a form that compares across a rebuild: positions are rounded to one
    /// decimal and the list is sorted by emoji, so small drift and spawn order do not matter.
    /// </summary>
    private static List<(Emoji, Vector2)> FreeItems(MainSceneDriver game) =>
        [.. game.Spawner.GameZoneItems.Where(i => !i.IsButton && !i.IsLeaving)
            .Select(i => (i.Emoji, new Vector2(MathF.Round(i.Transform.Position.X, 1), MathF.Round(i.Transform.Position.Y, 1))))
            .OrderBy(p => p.Emoji)];
}
