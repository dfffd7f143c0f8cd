/*
 * Checks what GameScenes.Start hands on to the running game: the engine's log to the static
 * DataPrefs, and the authored titles and percent template to the IQ component.
 */
using EmojiEras.Platform;
using EmojiEras.Platform.Storage;
using IQSystem;
using SaveSaveSystem;
using Scenes;

namespace EmojiEras.Game.Tests.Scenes;

public sealed class GameScenesTests : StaticsReset
{
    [Fact]
    public void TheProgressStoreWarnsThroughTheEnginesLog()
    {
        var lines = new List<string>();
        var store = new MemoryPreferences();
        store.SetString("emoji", "<PlayerStats />");
        var engine = new Engine(new EngineOptions { Preferences = store, Log = lines.Add, RethrowErrors = true });

        GameScenes.Start(engine);
        // Reading the emoji entry, which holds a bare PlayerStats element, is what triggers the
        // warning. Start must come first, as it connects DataPrefs to this engine's store and log.
        DataPrefs.LoadEmoji();

        var line = Assert.Single(lines, l => l.Contains("opened emoji", StringComparison.Ordinal));
        Assert.StartsWith("warning: ", line, StringComparison.Ordinal);
    }

    [Fact]
    public void TheMainScenesIqComponentEarnsTheAuthoredTitlesInRankOrder()
    {
        var game = new MainSceneDriver();
        game.Run(0.5f);

        var iq = game.Single<IQComponent>();
        Assert.Equal(game.Content.IqTitles.Titles.Select(t => (t.TitleName, t.Image.Key)), iq._title.Select(t => (t.TitleName, t.Image.Key)));
        Assert.Equal(game.Content.IqTitles.PercentTemplate, iq._view!._percentTemplate);
    }
}
