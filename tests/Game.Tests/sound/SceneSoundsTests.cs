using Content;
using EmojiEras.Game.Tests.Scenes;
using EmojiEras.Platform.Audio;
using EncyclopediaSystem;
using Items;
using MergeHelpers;

namespace EmojiEras.Game.Tests.Sound;

/// <summary>The moments of the real main scene, played through the pointer, and what the effects source plays for them.</summary>
public sealed class SceneSoundsTests : StaticsReset
{
    private readonly MainSceneDriver _game;

    public SceneSoundsTests()
    {
        // Past the tutorial, with the hint ready.
        var store = MainSceneDriver.StoreAt(1);
        store.SetInt("hint", 120);
        _game = new MainSceneDriver(store);
        _game.Run(1.5f);
    }

    [Theory]
    [InlineData("book", "click")]
    [InlineData("reset", "reset")]
    [InlineData("hint", "hint")]
    [InlineData("bin", "bin")]
    public void EachMomentPlaysItsOwnSound(string moment, string clip)
    {
        switch (moment)
        {
            case "book":
                _game.Click(_game.Single<Encyclopedia>()._showButton);
                break;
            case "reset":
                _game.Click(_game.Engine.FindAll<ResetDesk>().Single()._button);
                break;
            case "hint":
                _game.Click(_game.Single<HintTimer>()._hintButton);
                break;
            default:
                _game.DragOut(Emoji.Fire, _game.ScreenPointOf(_game.Single<GarbageButton>()));
                break;
        }

        var effects = Effects();
        Assert.Equal(clip, effects.Clip?.Name);
        Assert.True(effects.IsPlaying);
    }

    [Fact]
    public void EveryButtonOfTheSceneClicksHiddenOnesIncluded()
    {
        var buttons = _game.Engine.RootObjects
            .SelectMany(root => root.GetComponentsInChildren<EmojiEras.Platform.UI.Button>(includeInactive: true))
            .ToList();

        Assert.NotEmpty(buttons);
        Assert.All(buttons, button => Assert.Single(button.SceneObject.GetComponents<SoundComponents.ButtonSound>()));
    }

    private AudioSource Effects() => _game.Engine.FindAll<AudioSource>().Single(source => source.SceneObject.Name == "Effects");
}
