/*
 * Follows the player's list of opened emoji from the store into the encyclopedia's slots and back.
 * EncyclopediaScene points DataPrefs at its store and initialises the panel, which loads a saved
 * list or starts with Fire and Water; EmojiCreated events then add to the list, fill slots and
 * save. The remaining tests click by pixel position to check the counter, the close button and the
 * tap log, and destroy the panel to see that it stops listening.
 */
using Content;
using EmojiEras.Platform.Storage;
using SaveSaveSystem;

namespace EmojiEras.Game.Tests.ProgressSystems;

public class EncyclopediaTests : StaticsReset
{
    private const string LogPrefix = "Кликнули по объекту: ";
    private static readonly int EmojiNames = Enum.GetNames<Emoji>().Length;

    [Fact]
    public void AFreshInstallShowsTheStarterKitFirstAndCountsItOverEveryEmojiName()
    {
        var scene = new EncyclopediaScene();

        // There is a slot for every emoji name, filled or not; the starter kit takes the first
        // two.
        Assert.Equal(EmojiNames, scene.Encyclopedia.InfoItems.Count);
        Assert.Equal(["Fire", "Water"], scene.Names);
        Assert.True(scene.Encyclopedia.InfoItems[0].IsHaveData && scene.Encyclopedia.InfoItems[1].IsHaveData);
        Assert.False(scene.IsShown);

        scene.Open();

        Assert.True(scene.IsShown);
        Assert.Equal($"2/{EmojiNames}", scene.Counter);
    }

    [Fact]
    public void TheCloseButtonHidesThePanelAgain()
    {
        var scene = new EncyclopediaScene();
        scene.Open();

        scene.Click(EncyclopediaScene.ClosePixels);

        Assert.False(scene.IsShown);
    }

    [Theory]
    [InlineData(Emoji.Fire, Emoji.Water, Emoji.Fire, new[] { Emoji.Fire, Emoji.Water })]
    [InlineData(Emoji.Steam, Emoji.Steam, Emoji.Cloud, new[] { Emoji.Fire, Emoji.Water, Emoji.Steam, Emoji.Cloud })]
    [InlineData(Emoji.Steam, Emoji.Sun, Emoji.Cloud, new[] { Emoji.Fire, Emoji.Water, Emoji.Steam, Emoji.Sun, Emoji.Cloud })]
    [InlineData(Emoji.Fire, Emoji.Sun, Emoji.Sun, new[] { Emoji.Fire, Emoji.Water, Emoji.Sun })]
    public void AMergeOpensEachNewEmojiOnceInOrderIntoTheNextSlotsAndSavesTheList(Emoji first, Emoji second, Emoji result, Emoji[] opened)
    {
        var scene = new EncyclopediaScene();

        EventBus.RaiseEmojiCreated(first, second, result);

        Assert.Equal(opened, scene.Encyclopedia.PlayerEmojis);
        Assert.Equal(opened.Select(emoji => emoji.ToString()), scene.Names);
        Assert.Equal(opened.Select(emoji => emoji.ToString()), scene.Icons);
        Assert.True(scene.Store.HasKey(DataPrefs.PlayerProgressKey));
        // LoadEmoji reads through the store the scene handed to DataPrefs, so this checks what was
        // written and not the panel's own list.
        Assert.Equal(opened, DataPrefs.LoadEmoji());
    }

    [Fact]
    public void TheCounterIsTakenWhenThePanelOpensNotAtEveryMerge()
    {
        var scene = new EncyclopediaScene();
        scene.Open();

        EventBus.RaiseEmojiCreated(Emoji.Fire, Emoji.Water, Emoji.Steam);
        // The slot fills at the merge while the counter keeps the value from the last opening, 2,
        // until the panel is opened again.
        Assert.Equal($"2/{EmojiNames}", scene.Counter);
        Assert.Equal("Steam", scene.Encyclopedia.InfoItems[2].Data!.Name);

        scene.Click(EncyclopediaScene.ClosePixels);
        scene.Open();
        Assert.Equal($"3/{EmojiNames}", scene.Counter);
    }

    [Fact]
    public void ASavedListComesBackInItsOrder()
    {
        var store = new MemoryPreferences();
        // Built for its side effect: its constructor points DataPrefs at this store, without which
        // SaveEmoji below would not write to it. The second scene then loads the list as a new
        // launch would.
        _ = new EncyclopediaScene(store);
        DataPrefs.SaveEmoji([Emoji.Sun, Emoji.Fire, Emoji.Rain]);

        var scene = new EncyclopediaScene(store);

        // Water is missing from the saved list and is not added: a saved list replaces the starter
        // kit.
        Assert.Equal(["Sun", "Fire", "Rain"], scene.Names);
    }

    // Repeats an old save may hold can outnumber the slots; the slots fill and the rest waits in the list.
    [Fact]
    public void ASavedListLongerThanTheSlotsFillsEverySlot()
    {
        var store = new MemoryPreferences();
        _ = new EncyclopediaScene(store);
        // Five more entries than there are slots. Repeats are kept on loading, so the list's count
        // stays EmojiNames + 5.
        DataPrefs.SaveEmoji([.. Enumerable.Repeat(Emoji.Fire, EmojiNames + 5)]);

        var scene = new EncyclopediaScene(store);

        Assert.All(scene.Encyclopedia.InfoItems, slot => Assert.Equal("Fire", slot.Data?.Name));
        Assert.Equal(EmojiNames + 5, scene.Encyclopedia.PlayerEmojis.Count);
    }

    [Fact]
    public void ATapOnAFilledSlotLogsItsNameOnce()
    {
        var scene = new EncyclopediaScene();
        scene.Open();

        scene.Click(scene.EntryPixels(Emoji.Water));

        // The scene's log also covers the click on the book button, so a single entry shows that
        // opening the panel logged nothing.
        Assert.Equal([LogPrefix + "Water"], scene.Log);
    }

    [Fact]
    public void APressThatMovesBeforeTheReleaseLogsNothing()
    {
        var scene = new EncyclopediaScene();
        scene.Open();

        scene.Press(scene.EntryPixels(Emoji.Fire));
        // Three pixels of movement between press and release are enough for the gesture not to
        // count as a tap.
        scene.Release(scene.EntryPixels(Emoji.Fire) + new System.Numerics.Vector2(0f, 3f));

        Assert.Empty(scene.Log);
    }

    [Fact]
    public void ATapOnALockedSlotLogsNothing()
    {
        var scene = new EncyclopediaScene();
        scene.Open();

        scene.Click(scene.EntryPixels(Emoji.Steam));

        Assert.Empty(scene.Log);
    }

    // A slot pressed while locked and filled since must not answer a later tap that hit no slot.
    [Fact]
    public void ATapBesideTheSlotsLogsNothingEvenAfterALockedSlotWasTapped()
    {
        var scene = new EncyclopediaScene();
        scene.Open();
        scene.Click(scene.EntryPixels(Emoji.Steam));
        EventBus.RaiseEmojiCreated(Emoji.Fire, Emoji.Water, Emoji.Steam);

        var betweenSlots = scene.EntryPixels(Emoji.Steam) + new System.Numerics.Vector2(75f, 0f);
        scene.Click(betweenSlots);

        Assert.Empty(scene.Log);
    }

    [Fact]
    public void ADestroyedEncyclopediaIgnoresLaterMergesAndLetsGoOfItsButtons()
    {
        var scene = new EncyclopediaScene();
        // Fetched before the panel is destroyed, so that its listeners can still be counted
        // afterwards.
        var book = scene.Encyclopedia._showButton;

        scene.Encyclopedia.SceneObject.Destroy();
        scene.Engine.Step(0f);
        EventBus.RaiseEmojiCreated(Emoji.Steam, Emoji.Sun, Emoji.Cloud);

        Assert.Equal([Emoji.Fire, Emoji.Water], scene.Encyclopedia.PlayerEmojis);
        // The key is absent for two reasons: the late merge saved nothing, and neither did
        // starting with the starter kit.
        Assert.False(scene.Store.HasKey(DataPrefs.PlayerProgressKey));
        Assert.Equal(0, book.OnClick.ListenerCount);
    }
}
