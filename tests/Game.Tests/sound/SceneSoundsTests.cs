/*
 * Drives the main scene with clicks and drags and looks at which clip each audio source holds and
 * whether it is playing. Three sources matter, found by the names of their objects: "Effects" for
 * short sounds, "Moments" for discoveries and era or campaign endings, and "Systems" for the
 * music. Most tests share the game built in the constructor; the endings need other levels, so
 * that test starts its own.
 */
using System.Numerics;
using Content;
using EmojiEras.Game.Tests.Scenes;
using EmojiEras.Platform.Audio;
using EncyclopediaSystem;
using Items;
using LevelComponents;
using MergeHelpers;
using UI;

namespace EmojiEras.Game.Tests.Sound;

/// <summary>The moments of the real main scene, played through the pointer, and what the effects source plays for them.</summary>
public sealed class SceneSoundsTests : StaticsReset
{
    private readonly MainSceneDriver _game;

    public SceneSoundsTests()
    {
        // Past the tutorial, with the hint ready.
        // The fourth level starts with Fire, Ground and Water.
        var store = MainSceneDriver.StoreAt(3);
        store.SetInt("hint", 120);
        _game = new MainSceneDriver(store);
        _game.Run(1.5f);
    }

    // What the player does for each moment, by the moment's name.
    private static readonly Dictionary<string, Action<MainSceneDriver>> Moments = new()
    {
        ["book"] = game => game.Click(game.Single<Encyclopedia>()._showButton),
        ["reset"] = game => game.Click(game.Engine.FindAll<ResetDesk>().Single()._button),
        ["hint"] = game => game.Click(game.Single<HintTimer>()._hintButton),
        ["bin"] = game => game.DragOut(Emoji.Fire, game.ScreenPointOf(game.Single<GarbageButton>())),
    };

    [Theory]
    [InlineData("book", "click")]
    [InlineData("reset", "reset")]
    [InlineData("hint", "hint")]
    [InlineData("bin", "bin")]
    public void EachMomentPlaysItsOwnSound(string moment, string clip)
    {
        // Attribute arguments must be constants, so the theory passes a name and the action is
        // looked up here.
        Moments[moment](_game);

        var effects = Effects();
        Assert.Equal(clip, effects.Clip?.Name);
        Assert.True(effects.IsPlaying);
    }

    [Fact]
    public void EveryButtonOfTheSceneClicksHiddenOnesIncluded()
    {
        // Walking down from the root objects with inactive children included also reaches the
        // buttons of closed panels.
        var buttons = _game.Engine.RootObjects
            .SelectMany(root => root.GetComponentsInChildren<EmojiEras.Platform.UI.Button>(includeInactive: true))
            .ToList();

        Assert.NotEmpty(buttons);
        // Exactly one ButtonSound is required per button, so both a missing and a doubled
        // component fail.
        Assert.All(buttons, button => Assert.Single(button.SceneObject.GetComponents<SoundComponents.ButtonSound>()));
    }

    [Fact]
    public void AMergeThatOpensSomethingNewIsHeardAsItsDiscoveryAlone()
    {
        // Steam is no goal of the fourth level.
        var water = _game.DragOut(Emoji.Water, new Vector2(400f, 900f));
        _game.Run(1f);

        // The water's screen point is asked for only now, after the second has run, so the drop
        // aims at where it lies at this moment.
        _game.DragOut(Emoji.Fire, _game.ScreenPointOf(water));

        Assert.Equal("discovery", Source(_game, "Moments").Clip?.Name);
        Assert.True(Source(_game, "Moments").IsPlaying);
        // The silent effects source shows that the merge adds no sound of its own beside the
        // discovery.
        Assert.False(Effects().IsPlaying);
    }

    // The tenth level is the first era's last, the hundred-and-eighth the campaign's.
    [Theory]
    [InlineData(10, "era")]
    [InlineData(108, "campaign")]
    public void LeavingTheLastLevelOfAnEraOrOfTheCampaignIsHeardOverTheMusicWhichDips(int lastLevel, string clip)
    {
        // The store counts from zero, so level 10 is stored as 9 and level 108 as 107.
        var game = new MainSceneDriver(MainSceneDriver.StoreAt(lastLevel - 1));
        game.Run(1.5f);
        var music = Source(game, "Systems");
        // The undisturbed volume is noted before the level ends, as the measure for the dip.
        var full = music.Volume;
        game.Single<LevelPresenter>().SkipLevel();
        game.Run(4f);

        // Closing the completed card is what leaves the level, so the ending is expected only
        // after this click.
        game.Click(game.Single<LevelCompletedPanel>()._closeButton!);
        game.Run(1.2f);

        var moments = Source(game, "Moments");
        Assert.Equal((clip, true), (moments.Clip?.Name, moments.IsPlaying));
        Assert.True(music.Volume < full * 0.5f, $"the music stays at {music.Volume} of {full}");
    }

    /// <summary>
    /// Single throws unless exactly one source sits on an object of that name, so renaming the
    /// object breaks these tests.
    /// </summary>
    private static AudioSource Source(MainSceneDriver game, string name) =>
        game.Engine.FindAll<AudioSource>().Single(source => source.SceneObject.Name == name);

    private AudioSource Effects() => Source(_game, "Effects");
}
