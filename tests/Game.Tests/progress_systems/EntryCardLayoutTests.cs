/*
 * Measures the entry card after it has been shown with made-up recipe sets. FireInto builds rules
 * that give Fire a chosen number of uses and recipes, EncyclopediaScene composes the panel over
 * them, and Show followed by a short run lays the card out. AssertStacked then walks the visible
 * parts from top to bottom and checks that they stay inside the sheet without overlapping or
 * leaving wide gaps. Box carries the rectangles it compares.
 */
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using EncyclopediaSystem;

namespace EmojiEras.Game.Tests.ProgressSystems;

/// <summary>How the entry card arranges what it holds: sections close up, nothing leaves the card, and a result list too long for it ends in a count.</summary>
public class EntryCardLayoutTests : StaticsReset
{
    // Gaps wider than this (in the card's own units) between one part and the next read as something missing.
    private const float LargestGap = 60f;

    // Fire goes into one result per rule, each result a different emoji, and is made by as many
    // recipes as asked from Water and the last emoji; Steam is made from Fire and Water.
    private static string[] FireInto(int uses, int recipes = 0)
    {
        // The three named emoji are left out so that Steam gets no uses and no result repeats.
        // Steam is Fire's first use, hence uses - 1 from the rest.
        var others = Enum.GetValues<Emoji>().Where(emoji => emoji is not (Emoji.Fire or Emoji.Water or Emoji.Steam)).ToList();
        return ["Fire + Water = Steam", .. others.Take(uses - 1).Select(emoji => $"Fire + {emoji} = {emoji}"), .. others.TakeLast(recipes).Select(emoji => $"Water + {emoji} = Fire")];
    }

    [Theory]
    [InlineData(Emoji.Fire, 1, 0, 1, 0)]
    [InlineData(Emoji.Fire, 3, 0, 3, 0)]
    [InlineData(Emoji.Fire, 16, 0, 16, 0)]
    [InlineData(Emoji.Fire, 17, 0, 15, 2)]
    [InlineData(Emoji.Fire, 60, 0, 15, 45)]
    [InlineData(Emoji.Fire, 60, 3, 11, 49)]
    [InlineData(Emoji.Fire, 40, 5, 11, 29)]
    [InlineData(Emoji.Steam, 3, 0, 0, 0)]
    public void TheCardHoldsItsSectionsCloseTogetherAndInsideIt(Emoji shown, int uses, int recipes, int results, int more)
    {
        var scene = new EncyclopediaScene(recipes: FireInto(uses, recipes));
        scene.Open();
        var card = scene.Card;

        card.Show(shown);
        scene.Run(0.1f);

        var tiles = card._uses.Where(tile => tile._container!.ActiveSelf).ToList();
        Assert.Equal(results + (more > 0 ? 1 : 0), tiles.Count);
        // A tile for a result has an empty mark; the tile for the remainder carries the "+n" text
        // in it.
        Assert.Equal(results, tiles.Count(tile => tile._mark.Value.Length == 0));
        Assert.Equal(more > 0 ? $"+{more}" : null, tiles.LastOrDefault(tile => tile._mark.Value.Length > 0)?._mark.Value);
        AssertStacked(card);
    }

    [Fact]
    public void ALongCardShownBeforeAShortOneLeavesNoRoomBehind()
    {
        var scene = new EncyclopediaScene(recipes: FireInto(16));
        scene.Open();

        scene.Card.Show(Emoji.Fire);
        scene.Run(0.1f);
        var tall = Box(scene.Card._sheet);
        // Under these rules Water goes into Steam alone, so a single tile replaces sixteen and the
        // same sheet has to shrink.
        scene.Card.Show(Emoji.Water);
        scene.Run(0.1f);

        Assert.True(Box(scene.Card._sheet).Height < 0.75f * tall.Height, $"the card of one use ({Box(scene.Card._sheet)}) is far shorter than the card of sixteen ({tall})");
        AssertStacked(scene.Card);
    }

    [Fact]
    public void AnUnopenedResultIsAHollowTileAndAnOpenedOneAFilledTileWithItsPicture()
    {
        var scene = new EncyclopediaScene();
        EventBus.RaiseEmojiCreated(Emoji.Fire, Emoji.Water, Emoji.Steam);
        scene.Open();

        scene.Card.Show(Emoji.Fire);

        var (steam, sun) = (scene.Card._uses[0], scene.Card._uses[1]);
        Assert.Equal(("Steam", true, "Steam"), (steam._name!.Value, steam._icon!.Enabled, steam._icon.Sprite?.Name));
        // Sun was never created in this scene, so the tile hides both its name and its picture.
        Assert.Equal(("?", false), (sun._name!.Value, sun._icon!.Enabled));
        Assert.NotEqual(steam._tile.Color, sun._tile.Color);
        Assert.True(sun._tile.OutlineWidth > 0f && steam._tile.OutlineWidth == 0f, "only the unknown result is outlined");
    }

    // The shown parts from top to bottom: each lies inside the card, below the one before it and not far below it.
    private static void AssertStacked(EntryCard card)
    {
        var sheet = Box(card._sheet);
        // World length of one card unit, from the sheet's width in both measures. If a sheet 900
        // units wide covers 450 in the world, unit is 0.5 and a world gap of 30 counts as 60.
        var unit = (sheet.Right - sheet.Left) / card._sheet.LaidOutSize.X;
        var parts = new List<(string Name, Box Box)> { ("name", Box(card._name.Transform)), ("made from", Box(card._madeFrom)) };
        parts.AddRange(card._recipes.Where(row => row._row.ActiveSelf).Select(row => ("recipe", Box(row._row.Transform))));
        if (card._noRecipe.SceneObject.ActiveSelf)
        {
            parts.Add(("no recipe", Box(card._noRecipe.Transform)));
        }

        parts.Add(("goes into", Box(card._goesInto)));
        // Tiles side by side share the same top edge, so grouping by it gives the rows, in the
        // order their first tiles appear. Each row is then joined into one box; compared singly,
        // neighbours would count as overlapping.
        var rows = card._uses.Where(tile => tile._container!.ActiveSelf).Select(tile => Box(tile._container!.Transform)).GroupBy(box => box.Top);
        parts.AddRange(rows.Select(row => ("row of uses", row.Aggregate((a, b) => a.Join(b)))));
        if (card._noUses.SceneObject.ActiveSelf)
        {
            parts.Add(("nothing yet", Box(card._noUses.Transform)));
        }

        parts.Add(("close", Box(card._closeButton.Transform)));
        foreach (var (name, box) in parts)
        {
            Assert.True(box.Left >= sheet.Left && box.Right <= sheet.Right && box.Bottom >= sheet.Bottom && box.Top <= sheet.Top, $"{name} {box} lies inside the card {sheet}");
        }

        for (var i = 1; i < parts.Count; i++)
        {
            // A negative gap means that the two parts overlap; the upper limit is LargestGap, in
            // card units.
            var gap = (parts[i - 1].Box.Bottom - parts[i].Box.Top) / unit;
            Assert.True(gap is >= 0f and <= LargestGap, $"{parts[i].Name} sits {gap} below {parts[i - 1].Name}");
        }

        Assert.True((parts[^1].Box.Bottom - sheet.Bottom) / unit <= LargestGap, "the card ends just below its close button");
    }

    private static Box Box(Transform transform)
    {
        var corners = ((RectTransform)transform).GetWorldCorners();
        return new Box(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
    }
}

/// <summary>
/// A rectangle with Y growing upwards, so Top is at least Bottom. Join gives the smallest box
/// around both: (0, 0, 10, 10) and (12, 0, 20, 10) become (0, 0, 20, 10).
/// </summary>
internal readonly record struct Box(float Left, float Bottom, float Right, float Top)
{
    public float Height => Top - Bottom;

    public Box Join(Box other) => new(Math.Min(Left, other.Left), Math.Min(Bottom, other.Bottom), Math.Max(Right, other.Right), Math.Max(Top, other.Top));
}
