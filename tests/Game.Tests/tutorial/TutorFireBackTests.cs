using Content;
using static EmojiEras.Game.Tests.Tutorial.TutorScene;

namespace EmojiEras.Game.Tests.Tutorial;

/// <summary>
/// The first level lays out two Fire items, and Fire + Fire makes something: a player who drops one
/// on the other, or throws them away, leaves the lesson's hand nothing to show until a Fire goes back.
/// </summary>
public sealed class TutorFireBackTests : StaticsReset
{
    [Fact]
    public void MergingTheTwoFiresPutsOneBackOnTheOpenTargetAndTheHandShowsWaterOntoIt()
    {
        var scene = new TutorScene(targets: 2, "Fire + Water = Steam", "Fire + Fire = Heat");
        scene.Run(1.05f);
        var fires = scene.FreeFire.ToList();

        scene.Field.Press(scene.Field.ScreenPointOf(fires[0]));
        scene.Field.DragTo(scene.Field.ScreenPointOf(fires[1]));
        scene.Field.Release();
        Assert.Contains(scene.Field.Spawner.GameZoneItems, item => !item.IsDestroyed && item.Emoji == Emoji.Heat);
        scene.Run(0.6f);

        var back = Assert.Single(scene.FreeFire);
        Assert.True(Near(back.Transform.Position, TargetPlaces[0]));
        Assert.True(scene.IsHintShown);
        Assert.Equal(Emoji.Water, scene.ShownFrom());
        Assert.True(Near(scene.Tutor.SpawnLine!.GetPosition(1), back.Transform.Position));
    }

    [Fact]
    public void WithAFireStillOnTheBoardNoneIsAdded()
    {
        var scene = new TutorScene(targets: 2);
        scene.Run(1.05f);
        EventBus.RaiseMouseDown();
        scene.FreeFire.First().DestroySelf();

        Merge(Emoji.Steam);
        scene.Run(0.6f);

        Assert.Single(scene.FreeFire);
        Assert.Equal(Emoji.Sky, scene.ShownFrom());
    }
}
