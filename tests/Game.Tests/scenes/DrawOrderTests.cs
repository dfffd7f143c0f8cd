using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Particles;
using EncyclopediaSystem;
using Items;
using MergeHelpers;
using Modes;
using SettingsSystem;
using UI;

namespace EmojiEras.Game.Tests.Scenes;

/// <summary>What lies over what in the real scene: the play field's items and bursts stay under every card.</summary>
public sealed class DrawOrderTests : StaticsReset
{
    [Fact]
    public void FreeItemsAndMergeBurstsAreDrawnUnderEveryPanelAndCard()
    {
        var game = new MainSceneDriver();
        game.Run(1.5f);
        var water = game.DragOut(Emoji.Water, new System.Numerics.Vector2(540f, 900f));
        game.Run(1f);
        game.DragOut(Emoji.Fire, game.ScreenPointOf(water));
        game.Run(0.1f);

        var order = WalkOrder(game.Engine);
        var bursts = game.Engine.FindAll<ParticleEmitter>().Where(emitter => emitter.IsAlive).ToList();
        var items = game.Spawner.GameZoneItems.Where(item => !item.IsDestroyed).ToList();
        Assert.NotEmpty(bursts);
        Assert.NotEmpty(items);
        var firstCard = FirstCard(game, order);
        var below = bursts.Select(burst => burst.Transform).Concat(items.Select(item => item.Transform));
        Assert.All(below, part => Assert.True(order[part] < firstCard, $"'{part.SceneObject.Name}' is drawn over a card"));
    }

    // A tip that comes up as the book opens must not lie over the entry the player is reading.
    [Fact]
    public void EveryNoticeIsDrawnUnderEveryPanelAndCard()
    {
        var game = new MainSceneDriver();
        game.Run(0.5f);

        var order = WalkOrder(game.Engine);
        var notices = game.Engine.FindAll<NoticeCard>().Select(notice => (Transform)notice._card).ToList();
        Assert.Equal(5, notices.Count);
        var firstCard = FirstCard(game, order);
        Assert.All(notices, notice => Assert.True(order[notice] < firstCard, $"'{notice.SceneObject.Name}' is drawn over a card"));
    }

    // Where keys would put a picked item must show whole, even where the first level's guide line runs.
    [Fact]
    public void TheKeysGhostTileIsDrawnOverTheTutorialsGuideLine()
    {
        var game = new MainSceneDriver();
        game.Run(1.5f);

        var order = WalkOrder(game.Engine);
        var line = game.Single<Tutors.Tutor>().SpawnLine;
        Assert.NotNull(line);
        Assert.True(order[line.Transform] < order[game.Single<global::Hand.FieldCursor>()._ghost], "the guide line is drawn over the ghost tile");
    }

    private static int FirstCard(MainSceneDriver game, Dictionary<Transform, int> order)
    {
        Component[] cards =
        [
            game.Single<Encyclopedia>(), game.Single<MergeHelper>()._hintPanel, game.Single<SettingsPanel>(),
            game.Single<LevelView>()._levelCompleted!, game.Single<NewElementPanel>(), .. game.Engine.FindAll<ModeSheet>(),
        ];
        return cards.Min(card => order[card.Transform]);
    }

    // The order the draw walk visits the scene in: roots in order, each parent before its children.
    private static Dictionary<Transform, int> WalkOrder(Engine engine)
    {
        var order = new Dictionary<Transform, int>();
        void Visit(Transform node)
        {
            order[node] = order.Count;
            foreach (var child in node.Children)
            {
                Visit(child);
            }
        }

        foreach (var root in engine.RootObjects)
        {
            Visit(root.Transform);
        }

        return order;
    }
}
