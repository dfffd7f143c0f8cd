/*
 * Builds Levels from small JSON catalogues and checks what it hands out: templates by index, the
 * starter kit, the eras, and the contents of a cloned template. Numbered and Number work as a
 * pair, the one hiding each level's index in a sticker's position and the other reading it back
 * from a clone. That is how the tests tell which template GetLevel returned.
 */
using System.Numerics;
using Content;
using EmojiEras.Platform;
using Tutors;
using static EmojiEras.Game.Tests.Content.TestContent;

namespace EmojiEras.Game.Tests.Content;

public class LevelsTests
{
    private readonly Engine _engine = new(new EngineOptions { Seed = 7, RethrowErrors = true });

    [Fact]
    public void IndicesWithinTheCatalogueGiveTheirOwnTemplate()
    {
        var levels = Numbered(20);

        Assert.Equal(0, Number(levels.GetLevel(0)));
        Assert.Equal(19, Number(levels.GetLevel(19)));
    }

    [Fact]
    public void PastTheEndPlayDrawsFromTheSixthTemplateOn()
    {
        var levels = Numbered(20);

        // Indices from 20 on lie past the 20 templates. With even draws over 15 templates, the
        // chance that 400 of them miss any given one is about one in a million million.
        var drawn = Enumerable.Range(0, 400).Select(i => Number(levels.GetLevel(20 + i))).ToHashSet();

        // Range takes a start and a count, so this is 5 to 19. Comparing sets fails both on a
        // template that should not be drawn and on one that never came up.
        Assert.Equal(Enumerable.Range(5, 15).ToHashSet(), drawn);
    }

    [Fact]
    public void PastTheEndOfACatalogueOfFewerThanSixTheWholeCatalogueIsDrawn()
    {
        var levels = Numbered(3);

        var drawn = Enumerable.Range(0, 100).Select(i => Number(levels.GetLevel(3 + i))).ToHashSet();

        // With three templates there is no sixth to start from, so the draw has to reach back to
        // index 0.
        Assert.Equal([0, 1, 2], drawn.Order());
    }

    [Fact]
    public void ListsHandedOutAreCopies()
    {
        var levels = Numbered(6);

        var first = levels.GetStarterKit();
        // Changing the list handed out must not reach the next caller, who still gets the two
        // emoji alone.
        first.Add(Emoji.Gold);

        Assert.Equal([Emoji.Fire, Emoji.Water], levels.GetStarterKit());
        Assert.NotSame(levels.GetLevelAgeName(), levels.GetLevelAgeName());
    }

    [Fact]
    public void ATemplateCarriesItsLevelFromTheFile()
    {
        // Steam stands twice in "available" because repeats have to survive loading; a set would
        // lose one.
        const string level = """
            { "name": "first", "background": "beach", "buttons": ["Water", "Sky"], "available": ["Steam", "Steam"],
              "goals": [ { "emoji": "Steam", "x": -300, "y": 220 }, { "emoji": "Sun", "x": 0, "y": 280 } ],
              "tutorialTargets": [ { "number": "First", "x": -220, "y": -170 }, { "number": "Second", "x": 220, "y": -170 } ] }
            """;
        var points = Levels(_engine, Catalogue([level])).GetLevel(0).Clone();

        Assert.Equal(new Sprite("beach"), points.Background);
        Assert.Equal([Emoji.Water, Emoji.Sky], points.Emojis);
        Assert.Equal([Emoji.Steam, Emoji.Steam], points.AvailableEmojis);
        Assert.Equal([Emoji.Steam, Emoji.Sun], points.Stickers.Select(s => s.Type));
        Assert.Equal(new Vector3(-300, 220, 0), points.Stickers[0].Transform.LocalPosition);
        // Tutorial targets are components on child objects of the clone. Children without one give
        // null, which OfType drops.
        var targets = points.SceneObject.Transform.Children.Select(c => c.SceneObject.GetComponent<TutorTarget>()).OfType<TutorTarget>();
        Assert.Equal([TutorItemNumber.First, TutorItemNumber.Second], targets.Select(t => t.Number));
    }

    [Fact]
    public void ArraysOfATemplateCloneAreCopiesExceptTheStickers()
    {
        var points = Levels(_engine, Catalogue([Level(Goal("Steam"), available: "\"Steam\"")])).GetLevel(0).Clone();

        Assert.NotSame(points.Emojis, points.Emojis);
        Assert.NotSame(points.AvailableEmojis, points.AvailableEmojis);
        // Each read gives the same sticker array, so a caller that writes to it changes it for
        // later readers of this clone.
        Assert.Same(points.Stickers, points.Stickers);
    }

    [Fact]
    public void AnEraSpansBothEnds()
    {
        var levels = Levels(_engine, Catalogue([Level(Goal("Steam"))], """{ "name": "Middle", "from": 3, "to": 7 }"""));

        var era = Assert.Single(levels.GetLevelAgeName());

        Assert.Equal("Middle", era.Name);
        // Both ends count: 3 to 7 is 7 - 3 + 1 = 5 levels. Only the length is held here, not
        // whether the ends are counted from zero or one.
        Assert.Equal(5, era.Levels.Y - era.Levels.X + 1);
    }

    // Level i places its one sticker at x = i, so a clone tells which template it came from.
    private Levels Numbered(int count) =>
        Levels(_engine, Catalogue(Enumerable.Range(0, count).Select(i => Level(Goal("Steam", x: i)))));

    /// <summary>
    /// The cast is exact, as small whole numbers such as 12 are held exactly in a float.
    /// </summary>
    private static int Number(Template<LevelComponents.LevelPoints> template) =>
        (int)template.Clone().Stickers[0].Transform.LocalPosition.X;
}
