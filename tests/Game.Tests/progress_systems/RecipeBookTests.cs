/*
 * Follows found recipes from the merge to the places that show them: RecipeLog, which keeps them
 * in the store, the recipes page, and the entry card, which reveals a partner only for a recipe
 * already made. Most tests run the main scene over a prepared store, merge through the driver and
 * read the widgets. Opened starts with a chosen set of emoji already known and the encyclopedia
 * showing.
 */
using Content;
using EmojiEras.Game.Tests.Scenes;
using EmojiEras.Platform.Storage;
using EncyclopediaSystem;

namespace EmojiEras.Game.Tests.ProgressSystems;

public sealed class RecipeBookTests : StaticsReset
{
    [Fact]
    public void ARecipeIsLoggedOnceInTheOrderFoundAndReadsBackAfterARelaunch()
    {
        var store = MainSceneDriver.StoreAt(0);
        var game = new MainSceneDriver(store);
        game.Run(1.5f);

        game.Merge(Emoji.Fire, Emoji.Water);
        game.Merge(Emoji.Sky, Emoji.Fire);
        // The first pair the other way round: it must not be logged again, and the entry keeps the
        // order in which it was first made.
        game.Merge(Emoji.Water, Emoji.Fire);
        // Clears static state while the store lives on, so the next driver starts as a relaunch
        // and can know the recipes only from the store.
        ResetAll();
        var again = new MainSceneDriver(store);
        again.Run(0.5f);

        var made = again.Single<RecipeLog>().Made;
        Assert.Equal([new Recipe(Emoji.Fire, Emoji.Water, Emoji.Steam), new Recipe(Emoji.Sky, Emoji.Fire, Emoji.Sun)], made);
    }

    [Fact]
    public void TheRecipesPageListsEveryRecipeFoundInOrder()
    {
        var game = new MainSceneDriver(MainSceneDriver.StoreAt(0));
        game.Run(1.5f);
        var page = game.Single<global::Modes.RecipesView>();
        page.Refresh();
        Assert.Equal(0, page.Shown);
        Assert.True(page._empty.SceneObject.ActiveSelf);

        game.Merge(Emoji.Fire, Emoji.Water);
        game.Merge(Emoji.Sky, Emoji.Fire);
        // No Refresh by hand this time: showing the sheet must itself bring the page up to date.
        page.SceneObject.GetComponent<global::Modes.ModeSheet>()!.Show();

        Assert.Equal(2, page.Shown);
        Assert.False(page._empty.SceneObject.ActiveSelf);
        var lines = game.Engine.FindAll<global::Modes.RecipeLine>().Select(line => string.Join(" ", line._names.Select(n => n.Value)));
        Assert.Equal(["Fire Water Steam", "Sky Fire Sun"], lines);
    }

    /// <summary>
    /// The first row keeps one entry of five: an unknown name, a short entry and a bare number are
    /// dropped, and the last repeats the first recipe reversed. That gives no warning, since the
    /// list itself was readable. Valid JSON of the wrong shape and broken JSON both leave an empty
    /// list and a warning.
    /// </summary>
    [Theory]
    [InlineData("""[["Fire", "Water", "Steam"], ["Nothing", "Water", "Steam"], ["Fire"], 7, ["Water", "Fire", "Steam"]]""", 1, false)]
    [InlineData("""{ "not": "a list" }""", 0, true)]
    [InlineData("[[", 0, true)]
    public void ALoggedListKeepsWhatItCanRead(string text, int kept, bool warned)
    {
        var store = MainSceneDriver.StoreAt(0);
        store.SetString(RecipeLog.Key, text);
        var lines = new List<string>();
        // Built without the driver so that log lines can be collected. RethrowErrors makes the
        // test fail if a bad list raises an error instead of a warning.
        var engine = new EmojiEras.Platform.Engine(new EmojiEras.Platform.EngineOptions { Preferences = store, Log = lines.Add, RethrowErrors = true });
        global::Scenes.GameScenes.Start(engine);
        for (var i = 0; i < 30; i++)
        {
            engine.Step(MainSceneDriver.Frame);
        }

        Assert.Equal(kept, engine.FindAll<RecipeLog>().Single().Made.Count);
        Assert.Equal(warned, lines.Exists(l => l.StartsWith("warning: the list of recipes made", StringComparison.Ordinal)));
    }

    [Fact]
    public void AResultsPartnerShowsOnlyOnceThePlayerHasMadeThatRecipe()
    {
        // Steam is opened here without its recipe ever being made, so its tile is named while the
        // partner stays unknown.
        var game = Opened(Emoji.Fire, Emoji.Water, Emoji.Ground, Emoji.Sky, Emoji.Steam);
        var card = game.Single<EntryCard>();
        card.Show(Emoji.Fire);
        var steam = SteamTile(card);
        Assert.Equal(("?", false), (steam._partnerUnknown!.Value, steam._partner!.Enabled));

        game.Single<Encyclopedia>()._hideButton.OnClick.Invoke();
        game.Merge(Emoji.Fire, Emoji.Water);
        game.Single<Encyclopedia>()._showButton.OnClick.Invoke();
        card.Show(Emoji.Fire);

        // Looked up afresh so that the test does not assume Steam keeps the same tile after the
        // card is filled again.
        steam = SteamTile(card);
        Assert.Equal(("", true), (steam._partnerUnknown!.Value, steam._partner!.Enabled));
        Assert.Equal(Emoji.Water, card.PartnerMade(Emoji.Fire, Emoji.Steam));
        // No recipe for Cloud has been made, so there is no partner to report.
        Assert.Null(card.PartnerMade(Emoji.Water, Emoji.Cloud));
    }

    [Fact]
    public void PressingAnOpenedResultOpensItsCardAndBackReturnsToTheFirst()
    {
        var game = Opened(Emoji.Fire, Emoji.Water, Emoji.Ground, Emoji.Sky, Emoji.Steam);
        var card = game.Single<EntryCard>();
        card.Show(Emoji.Fire);
        var secret = card._uses.First(tile => tile._container!.ActiveSelf && tile._name!.Value == EntryCard.Unknown);

        // Pressing an unknown result must neither change the card nor add a step to go back to.
        secret._press!.OnClick.Invoke();
        Assert.Equal(Emoji.Fire, card.Shown);
        Assert.False(card._back!.SceneObject.ActiveSelf);

        SteamTile(card)._press!.OnClick.Invoke();
        Assert.Equal(Emoji.Steam, card.Shown);
        Assert.True(card._back!.SceneObject.ActiveSelf);

        card._recipes[0]._secondPress!.OnClick.Invoke();
        Assert.Equal(Emoji.Water, card.Shown);

        // The trail is Fire, Steam, Water, so two presses return to Fire, where the back button
        // disappears because nothing is left behind it.
        card._back.OnClick.Invoke();
        card._back.OnClick.Invoke();
        Assert.Equal(Emoji.Fire, card.Shown);
        Assert.False(card._back.SceneObject.ActiveSelf);
    }

    // A table where Fire goes into forty results, more than any card holds.
    [Fact]
    public void TheMoreTileTurnsThroughEveryResultAndRoundToTheFirst()
    {
        var game = Opened(Emoji.Fire, Emoji.Water, Emoji.Ground, Emoji.Sky);
        var card = game.Single<EntryCard>();
        var results = Enum.GetValues<Emoji>().Where(e => e != Emoji.Fire).Take(40).ToList();
        // Replaces the card's rules before Show, which fills the tiles from them.
        card._rules = new RulesOfMerge("crowded", results.Select(result => new Rules(Emoji.Fire, Emoji.Water, result)));
        card.Show(Emoji.Fire);
        // One active tile is the one that turns the page, so it is taken off the count. It comes
        // right after the results, which lets the same number serve as its index: with 7 results
        // shown, tile 7 reads +33.
        var shown = card._uses.Count(tile => tile._container!.ActiveSelf) - 1;
        Assert.Equal($"+{40 - shown}", card._uses[shown]._mark.Value);

        var seen = new HashSet<int>();
        // Runs just enough pages to cover 40 results: with 7 on a page, six turns, as 5 * 7 = 35
        // is still short.
        for (var page = 0; page * shown < 40; page++)
        {
            // The last page may run past the end and continue from the first result, so positions
            // are taken modulo 40.
            seen.UnionWith(Enumerable.Range(card.Offset, shown).Select(i => i % 40));
            Assert.Equal($"+{40 - shown}", card._uses[shown]._mark.Value);
            card._uses[shown]._press!.OnClick.Invoke();
        }

        Assert.Equal(40, seen.Count);
        var last = card.Offset;
        card._uses[shown]._press!.OnClick.Invoke();
        // Turning a page joins the same trail as opening a card, so going back restores the
        // previous offset.
        card._back!.OnClick.Invoke();
        Assert.Equal(last, card.Offset);
    }

    /// <summary>
    /// Single also fails the test if Steam is missing or appears on two active tiles.
    /// </summary>
    private static UseTile SteamTile(EntryCard card) => card._uses.Single(tile => tile._container!.ActiveSelf && tile._name!.Value == "Steam");

    private static MainSceneDriver Opened(params Emoji[] emoji)
    {
        var store = MainSceneDriver.StoreAt(0);
        // Stored before the driver is built, because the scene loads its opened emoji at the
        // start. Formatting an enum value gives its declared name, which is the form the reader
        // matches.
        store.SetString("emoji", "<?xml version=\"1.0\" encoding=\"utf-16\"?><PlayerStats><StartEmojis>" + string.Concat(emoji.Select(e => $"<Emoji>{e}</Emoji>")) + "</StartEmojis></PlayerStats>");
        var game = new MainSceneDriver(store);
        game.Run(1.5f);
        game.Single<Encyclopedia>()._showButton.OnClick.Invoke();
        game.Run(0.5f);
        return game;
    }
}
