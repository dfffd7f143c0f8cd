/*
 * Tests how emoji are grouped onto era shelves and how the entry card opens, fills and closes.
 * Most tests use EncyclopediaScene: they raise EventBus.RaiseEmojiCreated to open an emoji, open
 * the panel by its book button, click an entry at its place on screen and read the widgets. The
 * shipped grouping is checked on the real content, and the card's size on the main scene.
 */
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using EncyclopediaSystem;

namespace EmojiEras.Game.Tests.ProgressSystems;

public class EncyclopediaShelvesTests : StaticsReset
{
    /// <summary>
    /// Counts declared names, so two names sharing one value would count twice here and no longer
    /// match the distinct values on the shelves.
    /// </summary>
    private static readonly int EmojiNames = Enum.GetNames<Emoji>().Length;

    [Fact]
    public void EachEraShelfCountsItsOpenedEmojiAndShowsTheRestAsSilhouettes()
    {
        var scene = new EncyclopediaScene();
        scene.Open();

        // First holds Fire and Water from the starter kit, both opened, and its goal Steam, hence
        // 2/3. Second adds Sky and Cloud, neither opened. Those five are taken off the total for
        // the last shelf, where Sun falls because no level names it.
        Assert.Equal(["First   2/3", "Second   0/2", $"{EraGroups.Elsewhere}   0/{EmojiNames - 5}"], Headings(scene));
        var steam = scene.Shelves._entries[Emoji.Steam];
        Assert.Equal(("?", "Steam", false), (steam._name.Value, steam._icon.Sprite?.Name, steam.IsHaveData));
        Assert.True(steam._icon.Color.R < 0.5f && steam._icon.Color.G < 0.5f, "a silhouette is darkened");

        EventBus.RaiseEmojiCreated(Emoji.Fire, Emoji.Water, Emoji.Steam);

        Assert.Equal("First   3/3", Headings(scene)[0]);
        Assert.Equal(("Steam", Color.White), (steam._name.Value, steam._icon.Color));
        Assert.Equal($"3/{EmojiNames}", ReopenedCounter(scene));
    }

    [Fact]
    public void TheShippedCampaignPutsEveryEmojiOnExactlyOneShelfAndEveryEraGetsSome()
    {
        var content = global::Scenes.GameScenes.LoadContent(new Engine(new EngineOptions()));

        var groups = EraGroups.Build(content.Levels);

        var all = groups.SelectMany(group => group.Emoji).ToList();
        Assert.Equal(EmojiNames, all.Count);
        // Needed beside the total: one emoji on two shelves and another on none would leave the
        // total right but lower the distinct count.
        Assert.Equal(EmojiNames, all.Distinct().Count());
        Assert.Equal(content.Levels.GetStarterKit(), groups[0].Emoji.Take(content.Levels.GetStarterKit().Count));
        Assert.Equal(content.Levels.GetLevelAgeName()[0].Name, groups[0].Name);
        Assert.All(groups, group => Assert.NotEmpty(group.Emoji));
    }

    [Fact]
    public void ATapOnAnOpenedEntryOpensItsCardWithRecipesAndWhatItGoesInto()
    {
        var scene = new EncyclopediaScene();
        EventBus.RaiseEmojiCreated(Emoji.Fire, Emoji.Water, Emoji.Steam);
        scene.Open();

        scene.Click(scene.EntryPixels(Emoji.Steam));

        var card = scene.Card;
        Assert.True(card.IsOpen);
        Assert.Equal("Steam", card._name.Value);
        // The scene's rules make Steam in one way only, so one of the three recipe rows is active.
        Assert.Equal([true, false, false], card._recipes.Select(row => row._row.ActiveSelf));
        Assert.Equal(("Fire", "Water"), (card._recipes[0]._first._name!.Value, card._recipes[0]._second._name!.Value));
        Assert.False(card._noRecipe.SceneObject.ActiveSelf);
        // Steam goes only into Cloud, which has not been opened, so its single tile stays unnamed
        // and without a picture.
        Assert.Equal(["?"], Uses(card));
        Assert.False(card._uses[0]._icon!.Enabled);
    }

    [Fact]
    public void AFirstElementHasNoRecipeAndItsOpenedResultsAreNamed()
    {
        var scene = new EncyclopediaScene();
        EventBus.RaiseEmojiCreated(Emoji.Fire, Emoji.Water, Emoji.Steam);
        scene.Open();

        scene.Click(scene.EntryPixels(Emoji.Fire));

        Assert.True(scene.Card._noRecipe.SceneObject.ActiveSelf);
        Assert.All(scene.Card._recipes, row => Assert.False(row._row.ActiveSelf));
        // Fire goes into Steam and Sun, in the order of the rules; only Steam was raised, so Sun
        // stays hidden behind the question mark.
        Assert.Equal(["Steam", "?"], Uses(scene.Card));
        Assert.Equal([true, false], scene.Card._uses.Take(2).Select(tile => tile._icon!.Enabled));
    }

    [Fact]
    public void ATapOnASilhouetteOpensNoCard()
    {
        var scene = new EncyclopediaScene();
        scene.Open();

        scene.Click(scene.EntryPixels(Emoji.Cloud));

        Assert.False(scene.Card.IsOpen);
    }

    // Each way of closing the card, by the name its case is shown under.
    private static readonly Dictionary<string, Action<EncyclopediaScene>> Closings = new()
    {
        ["button"] = scene => scene.Click(scene.PixelsOf(scene.Card._closeButton)),
        ["outside"] = scene => scene.Click(new System.Numerics.Vector2(20f, 20f)),
        ["key"] = scene => scene.Card.Close(),
        ["encyclopedia"] = scene =>
        {
            // Hiding the content must close the card for good: it is shown again so that the test
            // can see the card does not come back with it.
            scene.Encyclopedia._content.SetActive(false);
            scene.Encyclopedia._content.SetActive(true);
        },
    };

    /// <summary>
    /// The theory receives names because a string can be serialized and displayed by the test
    /// runner, which a delegate cannot; TheCardCloses looks the action up by its name.
    /// </summary>
    public static TheoryData<string> ClosingNames => [.. Closings.Keys];

    [Theory]
    [MemberData(nameof(ClosingNames))]
    public void TheCardCloses(string how)
    {
        var scene = new EncyclopediaScene();
        scene.Open();
        scene.Click(scene.EntryPixels(Emoji.Water));
        Assert.True(scene.Card.IsOpen);

        Closings[how](scene);

        Assert.False(scene.Card.IsOpen);
        // Closing the card must leave the encyclopedia behind it open, also when the tap lands
        // outside the card.
        Assert.True(scene.IsShown);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void TheEncyclopediaShowsRoundItsEntryCardInEitherLayout(int width, int height)
    {
        var game = new EmojiEras.Game.Tests.Scenes.MainSceneDriver(width: width, height: height);
        game.Run(1.5f);
        var encyclopedia = game.Single<Encyclopedia>();
        // The handler is invoked directly, so the test needs no pixel position for the button in
        // each layout.
        encyclopedia._showButton.OnClick.Invoke();
        game.Run(1f);
        var card = game.Single<EntryCard>();
        card.Show(Emoji.Fire);
        game.Run(0.2f);

        var book = Box(encyclopedia._card!.Transform);
        // Measures the close button's parent as the card, so moving that button in the hierarchy
        // changes what is compared.
        var entry = Box(card._closeButton.Transform.Parent!);
        Assert.True(entry.Left > book.Left && entry.Right < book.Right, $"the entry card {entry} leaves the encyclopedia {book} showing at its sides");
        Assert.True(entry.Bottom > book.Bottom && entry.Top < book.Top, $"the entry card {entry} leaves the encyclopedia {book} showing above and below");
    }

    private static (float Left, float Bottom, float Right, float Top) Box(Transform transform)
    {
        // Two opposite corners describe the whole box, with corner 0 taken as left and bottom and
        // corner 2 as right and top. This holds only while the panel is not rotated.
        var corners = ((RectTransform)transform).GetWorldCorners();
        return (corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
    }

    private static List<string> Headings(EncyclopediaScene scene) => [.. scene.Shelves._headings.Select(heading => heading.Value)];

    private static List<string> Uses(EntryCard card) =>
        [.. card._uses.Where(tile => tile._container!.ActiveSelf).Select(tile => tile._name!.Value)];

    /// <summary>
    /// The counter is read only after closing and opening again, so the test does not promise that
    /// it changes while the panel stays up.
    /// </summary>
    private static string ReopenedCounter(EncyclopediaScene scene)
    {
        scene.Click(EncyclopediaScene.ClosePixels);
        scene.Open();
        return scene.Counter;
    }
}
