/*
 * Checks the search in the encyclopedia, first as a plain filter over names, then by typing in a
 * running game. While the encyclopedia is open, letters go to the query and must not set off
 * shortcuts; closing it empties the query and gives the keys back. The sound's muted state serves
 * as the witness, since M switches it when no text is being entered.
 */
using Content;
using EmojiEras.Game.Tests.Scenes;
using EmojiEras.Platform.Input;
using EncyclopediaSystem;
using Modes;
using SoundComponents;

namespace EmojiEras.Game.Tests.Modes;

public sealed class SearchTests : StaticsReset
{
    [Theory]
    [InlineData("ste", "Steam")]
    [InlineData("  WAT ", "Water")]
    [InlineData("a", "Water Steam")]
    [InlineData("xyz", "")]
    public void AQueryFindsTheNamesThatHoldItWhateverTheCase(string query, string found)
    {
        Emoji[] opened = [Emoji.Fire, Emoji.Water, Emoji.Steam];

        // Blanks around the query are ignored, and matches keep the order of the opened list: "a"
        // gives Water before Steam and passes Fire by.
        var matches = SearchResults.Matching(opened, emoji => emoji.ToString(), query);

        Assert.Equal(found, string.Join(" ", matches));
    }

    [Fact]
    public void TypingInTheOpenEncyclopediaFindsOpenedEmojiOnlyAndLeavesTheShortcutsAlone()
    {
        var store = MainSceneDriver.StoreAt(2);
        store.SetString("emoji", "<?xml version=\"1.0\" encoding=\"utf-16\"?><PlayerStats><StartEmojis><Emoji>Fire</Emoji><Emoji>Water</Emoji><Emoji>Sky</Emoji><Emoji>Steam</Emoji></StartEmojis></PlayerStats>");
        var game = new MainSceneDriver(store);
        game.Run(1.5f);
        var encyclopedia = game.Single<Encyclopedia>();
        encyclopedia._showButton.OnClick.Invoke();
        game.Run(0.3f);
        var results = game.Single<SearchResults>();
        var muted = game.Single<SoundSystem>().Muted;

        Type(game, "s");
        Assert.Equal([Emoji.Sky, Emoji.Steam], results.Found);
        // The character and the key arrive in the same frame, as from a real keyboard, so both the
        // query and the mute shortcut have the chance to take it.
        Type(game, "m", Key.M);
        Assert.Equal("sm", results._query.Query);
        Assert.Empty(results.Found);
        Assert.Equal(muted, game.Single<SoundSystem>().Muted);

        // Delete takes off the last character only, leaving "s", and the next letter makes "st".
        // Were the query emptied, "t" alone would find Water as well.
        Type(game, "", Key.Delete);
        Type(game, "t");
        Assert.Equal([Emoji.Steam], results.Found);
        Assert.False(results._shelves.ActiveSelf);
        results._tiles[0].Button.OnClick.Invoke();
        Assert.Equal(Emoji.Steam, results._card.Shown);

        encyclopedia._hideButton.OnClick.Invoke();
        game.Run(0.1f);
        Assert.Equal("", results._query.Query);
        // The flag must be down again before M is pressed below, this time with no character, to
        // work as a shortcut.
        Assert.False(game.Engine.Keys.TextEntry);
        Type(game, "", Key.M);
        Assert.NotEqual(muted, game.Single<SoundSystem>().Muted);
    }

    // One frame in which the keyboard typed these characters and pressed these keys.
    private static void Type(MainSceneDriver game, string typed, params Key[] keys)
    {
        // Keys and characters are both set before the step and cleared after it; left in place
        // they would count again in the next frame.
        game.Engine.Keys.Set(keys);
        game.Engine.Keys.SetTyped(typed);
        game.Engine.Step(MainSceneDriver.Frame);
        game.Engine.Keys.Set([]);
        game.Engine.Keys.SetTyped("");
    }
}
