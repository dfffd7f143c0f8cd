/*
 * Calls the item spawner directly, without drags, to check where new items appear, what is
 * announced and which item counts as the last one. The constructor fixes the pointer's position
 * and logs each creation event, so tests can compare positions with the pointer and see whether
 * anything was announced. The last test covers the row that holds buttons on the panel and shows
 * how handing out an item differs from moving it.
 */
using System.Numerics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Items;
using UI;

namespace EmojiEras.Game.Tests.Playfield;

public class ItemSpawnerTests : StaticsReset
{
    private readonly PlayfieldScene _scene;
    private readonly List<string> _created = [];

    public ItemSpawnerTests()
    {
        // Built here, after the statics were reset: the scene publishes its own.
        _scene = new PlayfieldScene();
        // Merged items appear under the pointer, so it gets a known place, and the step lets the
        // scene take it in.
        _scene.Engine.Pointer.Move(new Vector2(300f, 400f));
        _scene.Engine.Step(0f);
        EventBus.OnEmojiCreated += (first, second, result) => _created.Add($"{first} + {second} = {result}");
    }

    [Fact]
    public void SpawnItemPutsTheItemOnTheRectangleButRemembersThePointerAsItsWayBack()
    {
        var spot = _scene.Engine.CreateObject<RectTransform>("Spot", _scene.GameZone).Transform;
        spot.Position = new Vector3(-1.5f, 2f, 0f);

        _scene.Spawner.SpawnItem(spot, Emoji.Fire);

        var item = _scene.Spawner.NewItem!;
        Assert.Equal(Emoji.Fire, item.Emoji);
        Assert.False(item.IsButton);
        Assert.Same(_scene.GameZone, item.Transform.Parent);
        Assert.True(Vector3.Distance(spot.Position, item.Transform.Position) < 1e-4f);
        // The way back is the pointer's position, not the rectangle's, so an item that appears in
        // one place can fly back to another.
        Assert.True(Vector3.Distance(_scene.Mouse.GetMouseWorldPosition(), item.LastPosition) < 1e-4f);
        Assert.Equal([item], _scene.Spawner.GameZoneItems);
        // Plain spawning is silent; the event belongs to merges.
        Assert.Empty(_created);
    }

    [Fact]
    public void NoMergeIsMadeWhereNoRuleAllowsIt()
    {
        Assert.False(_scene.Spawner.TryMergeItems(Emoji.Fire, Emoji.Sky));

        Assert.Empty(_created);
        Assert.Empty(_scene.Spawner.GameZoneItems);
    }

    /// <summary>
    /// Rules match in either order, but the announcement keeps the order in which the two were
    /// given.
    /// </summary>
    [Theory]
    [InlineData(Emoji.Fire, Emoji.Water, "Fire + Water = Steam")]
    [InlineData(Emoji.Water, Emoji.Fire, "Water + Fire = Steam")]
    public void AMergeARuleAllowsMakesItsResultUnderThePointer(Emoji first, Emoji second, string created)
    {
        Assert.True(_scene.Spawner.TryMergeItems(first, second));

        Assert.Equal([created], _created);
        Assert.Single(_scene.Spawner.GameZoneItems);
        Assert.Equal(Emoji.Steam, _scene.Spawner.NewItem!.Emoji);
        Assert.True(Vector3.Distance(_scene.Mouse.GetMouseWorldPosition(), _scene.Spawner.NewItem.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void DestroyingTheLastItemWhileTheCreationIsAnnouncedRemovesTheMergedItem()
    {
        // An older item gives DestroyLastItem something wrong to remove if the merged item were
        // not yet registered when the event is raised.
        _scene.Spawner.CreateNewItem(Emoji.Sky, false);
        var sky = _scene.Spawner.NewItem!;
        // Runs inside TryMergeItems, so the spawner must cope with losing its newest item in the
        // middle of a merge.
        EventBus.OnEmojiCreated += (_, _, _) => _scene.Spawner.DestroyLastItem();

        _scene.Spawner.TryMergeItems(Emoji.Fire, Emoji.Water);
        var steam = _scene.Spawner.NewItem!;
        _scene.Run(1.1f);

        Assert.True(steam.SceneObject.IsDestroyed);
        Assert.False(sky.SceneObject.IsDestroyed);
    }

    [Fact]
    public void ARowHandsOutItsFirstAndLastItemsAndLeavesThemWhereTheyAre()
    {
        var row = BlockTemplate.Create(_scene.Engine).Clone(_scene.GameZone);
        var template = new Template<Item>(_scene.Engine, ItemTemplate.Build);
        var items = Enumerable.Range(0, 3).Select(_ => template.Clone(row.Transform)).ToList();
        items.ForEach(row.AddItem);
        // Fetched before the items are handed out. The later check finds all three still in it, so
        // it is a copy that does not shrink with the row.
        var rectangles = row.GetTransformFromItem();

        Assert.Same(items[0], row.GetFirstItem());
        Assert.Same(items[2], row.GetLastItem());

        // Handing out the first and last items takes them off the row's list and leaves the middle
        // one, but their parent in the scene stays the row until someone moves them.
        Assert.Equal([items[1]], row.Items);
        Assert.All(items, item => Assert.Same(row.Transform, item.Transform.Parent));
        Assert.Equal(items.Select(i => i.Transform), rectangles);
        Assert.NotSame(rectangles, row.GetTransformFromItem());
    }
}
