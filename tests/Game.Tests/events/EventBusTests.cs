/*
 * Pins down how the static event bus delivers: a raise reaches its own event's handlers, in
 * subscription order, on the list as it stood when the raise began. Handlers append words to one
 * list, and each test compares that list, order included, with what it expects. Subscriptions live
 * in statics and would outlast a test, so the class derives from StaticsReset.
 */
using Content;

namespace EmojiEras.Game.Tests.Flow;

public class EventBusTests : StaticsReset
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the list starts empty without any clearing.
    /// </summary>
    private readonly List<string> _calls = [];

    [Fact]
    public void EachEventCallsItsOwnHandlers()
    {
        EventBus.OnNextLevel += () => _calls.Add("next");
        EventBus.OnShowHint += () => _calls.Add("hint");
        // The three arguments go into the text by position, so a raise that swapped two of them
        // would not give "Fire+Water=Steam".
        EventBus.OnEmojiCreated += (a, b, r) => _calls.Add($"{a}+{b}={r}");
        EventBus.OnMouseDown += () => _calls.Add("down");
        EventBus.OnMouseUp += () => _calls.Add("up");
        EventBus.OnPause += () => _calls.Add("pause");
        EventBus.OnUnPause += () => _calls.Add("unpause");
        EventBus.SoundWin += () => _calls.Add("win");
        EventBus.SoundError += () => _calls.Add("error");
        EventBus.SoundMerge += () => _calls.Add("merge");
        EventBus.Sound += type => _calls.Add(type.ToString());

        // The raises run in the reverse of the subscription order, so a raise wired to the wrong
        // event puts its word in the wrong place and fails the comparison.
        EventBus.RaiseSound(SoundComponents.AudioType.Bin);
        EventBus.RaiseSoundMerge();
        EventBus.RaiseSoundError();
        EventBus.RaiseSoundWin();
        EventBus.RaiseUnPause();
        EventBus.RaisePause();
        EventBus.RaiseMouseUp();
        EventBus.RaiseMouseDown();
        EventBus.RaiseEmojiCreated(Emoji.Fire, Emoji.Water, Emoji.Steam);
        EventBus.RaiseShowHint();
        EventBus.RaiseNextLevel();

        Assert.Equal(["Bin", "merge", "error", "win", "unpause", "pause", "up", "down", "Fire+Water=Steam", "hint", "next"], _calls);
    }

    // Components subscribe as they are created, so creation order decides who hears a raise first: the
    // era label must hear the next level after the era system has worked out the new era.
    [Fact]
    public void HandlersRunInTheOrderTheySubscribed()
    {
        EventBus.OnNextLevel += () => _calls.Add("eras");
        EventBus.OnNextLevel += () => _calls.Add("label");
        EventBus.OnNextLevel += () => _calls.Add("view");

        EventBus.RaiseNextLevel();

        Assert.Equal(["eras", "label", "view"], _calls);
    }

    // A component that subscribed one method twice and leaves once keeps the earlier subscription, in
    // its place; leaving with a method that never subscribed changes nothing.
    [Fact]
    public void UnsubscribingRemovesOnlyTheLatestMatch()
    {
        EventBus.OnNextLevel += First;
        EventBus.OnNextLevel += Second;
        EventBus.OnNextLevel += First;
        // The list First, Second, First loses its last entry and becomes First, Second. Had the
        // earliest match gone instead, the calls would read second, first.
        EventBus.OnNextLevel -= First;
        EventBus.OnNextLevel -= Third;

        EventBus.RaiseNextLevel();

        Assert.Equal(["first", "second"], _calls);
    }

    /// <summary>
    /// The first raise still calls "after" and does not call "added", although both changes were
    /// made while it ran; the second raise shows them, without "self" and with "added" at the end.
    /// </summary>
    [Fact]
    public void ARaiseWorksOnTheListAsItStoodWhenItBegan()
    {
        void SelfRemoving(Emoji a, Emoji b, Emoji r)
        {
            _calls.Add("self");
            // A named local function can take itself off the event; a lambda written in place
            // would have no name to remove.
            EventBus.OnEmojiCreated -= SelfRemoving;
            EventBus.OnEmojiCreated += (_, _, _) => _calls.Add("added");
        }

        EventBus.OnEmojiCreated += SelfRemoving;
        EventBus.OnEmojiCreated += (_, _, _) => _calls.Add("after");

        EventBus.RaiseEmojiCreated(Emoji.Fire, Emoji.Water, Emoji.Steam);
        Assert.Equal(["self", "after"], _calls);

        _calls.Clear();
        EventBus.RaiseEmojiCreated(Emoji.Fire, Emoji.Water, Emoji.Steam);
        Assert.Equal(["after", "added"], _calls);
    }

    private void First() => _calls.Add("first");

    private void Second() => _calls.Add("second");

    private void Third() => _calls.Add("third");
}
