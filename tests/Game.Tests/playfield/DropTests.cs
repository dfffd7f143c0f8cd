using System.Numerics;
using Content;
using EmojiEras.Game.Tests.Scenes;
using EmojiEras.Platform.UI;
using Items;

namespace EmojiEras.Game.Tests.Playfield;

/// <summary>
/// What a drop does, in the real game on the second level (no tutorial items about): the pointer
/// decides, not where the tile's edges happen to reach.
/// </summary>
public sealed class DropTests : StaticsReset
{
    public enum Spot
    {
        OverTheCard,
        JustOutsideTheEdge,
        WellOutside,
    }

    // Tall and wide windows: the panel lies along the bottom of one and stands on the right of the other.
    [Theory]
    [InlineData(1080, 1920, Spot.OverTheCard, false)]
    [InlineData(1080, 1920, Spot.JustOutsideTheEdge, true)]
    [InlineData(1080, 1920, Spot.WellOutside, true)]
    [InlineData(1280, 720, Spot.OverTheCard, false)]
    [InlineData(1280, 720, Spot.JustOutsideTheEdge, true)]
    [InlineData(1280, 720, Spot.WellOutside, true)]
    public void OnlyAPointerOverThePanelThrowsTheItemAwayAndAKeptOneEndsWhollyInTheGameZone(int width, int height, Spot spot, bool kept)
    {
        var game = Start(width, height);
        var panel = ScreenBox(game, (RectTransform)game.Panel.Transform);
        var at = PointFor(game, panel, spot);

        var item = game.DragOut(Emoji.Water, at);
        game.Run(1.5f);

        Assert.Equal(kept, !item.IsDestroyed);
        if (kept)
        {
            var tile = ScreenBox(game, (RectTransform)item.Transform);
            Assert.False(Overlaps(tile, panel), $"tile {tile} still overlaps the panel {panel}");
            Assert.True(Inside(tile, ScreenBox(game, game.Single<ItemsInReach>()._zone)));
        }
    }

    // Fire, Sky and Steam lie in an overlapping row, Steam on top. Water dropped on Fire makes Steam, on
    // Sky Rain, on Steam nothing. The offsets are the dropped tile's centre from Sky's, in screen pixels.
    [Theory]
    [InlineData(0f, 0f, "Rain")] // over Sky alone, its body on all three
    [InlineData(78f, 0f, "error")] // over Sky and Steam, more of its body on Sky: the top one under the pointer
    [InlineData(-170f, 130f, "Steam")] // over none: the one it covers most
    public void ThePartnerIsTheTopItemUnderThePointerElseTheOneCoveredMost(float dx, float dy, string outcome)
    {
        var game = Start(1080, 1920);
        var sky = new Vector2(470f, 700f);
        Item[] row =
        [
            Lay(game, Emoji.Fire, sky - new Vector2(170f, 0f)),
            Lay(game, Emoji.Sky, sky),
            Lay(game, Emoji.Steam, sky + new Vector2(170f, 0f)),
        ];
        var expected = outcome switch
        {
            "Steam" => row[0],
            "Rain" => row[1],
            _ => row[2],
        };
        var heard = new List<string>();
        EventBus.OnEmojiCreated += (_, _, result) => heard.Add(result.ToString());
        EventBus.SoundError += () => heard.Add("error");

        game.Press(game.ScreenPointOf(game.Panel.ItemsOnPanel.First(i => i.Emoji == Emoji.Water)));
        game.DragTo(sky + new Vector2(dx, dy));
        game.Run(0.3f);

        // The highlight shows the very item the release will use, and only that one.
        Assert.All(row, item => Assert.Equal(item == expected ? 1.1f : 1f, item.Transform.LocalScale.X, 2));
        game.Release();
        Assert.Equal([outcome], heard);
    }

    [Fact]
    public void TheHighlightFollowsThePointerAcrossOverlappingItems()
    {
        var game = Start(1080, 1920);
        var fire = Lay(game, Emoji.Fire, new Vector2(400f, 700f));
        var sky = Lay(game, Emoji.Sky, new Vector2(560f, 700f));
        game.Press(game.ScreenPointOf(game.Panel.ItemsOnPanel.First(i => i.Emoji == Emoji.Water)));

        game.DragTo(new Vector2(380f, 700f));
        game.Run(0.3f);
        var first = (fire.Transform.LocalScale.X, sky.Transform.LocalScale.X);
        game.DragTo(new Vector2(580f, 700f));
        game.Run(0.3f);
        var second = (fire.Transform.LocalScale.X, sky.Transform.LocalScale.X);

        Assert.Equal((1.1f, 1f), (MathF.Round(first.Item1, 2), MathF.Round(first.Item2, 2)));
        Assert.Equal((1f, 1.1f), (MathF.Round(second.Item1, 2), MathF.Round(second.Item2, 2)));
    }

    private static MainSceneDriver Start(int width, int height)
    {
        // The ninth level starts with Ground, Water, Sky, Fire and Steam.
        var game = new MainSceneDriver(MainSceneDriver.StoreAt(8), width: width, height: height);
        game.Run(1.5f);
        return game;
    }

    // An item dragged out above the rows the cases build, then set down exactly where the case needs it.
    private static Item Lay(MainSceneDriver game, Emoji emoji, Vector2 pixels)
    {
        var item = game.DragOut(emoji, new Vector2(900f, 440f));
        item.Transform.Position = game.Camera.ScreenToWorld(pixels, 10f) with { Z = 0f };
        game.Run(1f);
        return item;
    }

    // The edge that faces the game zone: the top of a panel along the bottom, the left of one on the right.
    private static Vector2 PointFor(MainSceneDriver game, (Vector2 Min, Vector2 Max) panel, Spot spot)
    {
        var zone = ScreenBox(game, game.Single<ItemsInReach>()._zone);
        var alongBottom = panel.Min.Y > zone.Min.Y + 1f;
        var outward = alongBottom ? new Vector2(0f, -1f) : new Vector2(-1f, 0f);
        var edge = alongBottom
            ? new Vector2((panel.Min.X + panel.Max.X) / 2f + 60f, panel.Min.Y)
            : new Vector2(panel.Min.X, (zone.Min.Y + zone.Max.Y) / 2f);
        return spot switch
        {
            Spot.OverTheCard => edge - (outward * 30f),
            Spot.JustOutsideTheEdge => edge + (outward * 30f),
            _ => edge + (outward * 250f),
        };
    }

    private static (Vector2 Min, Vector2 Max) ScreenBox(MainSceneDriver game, RectTransform rect)
    {
        var corners = rect.GetWorldCorners();
        var a = game.Camera.WorldToScreen(corners[0]);
        var b = game.Camera.WorldToScreen(corners[2]);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static bool Overlaps((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X - 0.5f && b.Min.X < a.Max.X - 0.5f && a.Min.Y < b.Max.Y - 0.5f && b.Min.Y < a.Max.Y - 0.5f;

    private static bool Inside((Vector2 Min, Vector2 Max) inner, (Vector2 Min, Vector2 Max) outer) =>
        inner.Min.X >= outer.Min.X - 0.5f && inner.Max.X <= outer.Max.X + 0.5f && inner.Min.Y >= outer.Min.Y - 0.5f && inner.Max.Y <= outer.Max.Y + 0.5f;
}
