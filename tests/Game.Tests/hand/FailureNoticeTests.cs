using System.Numerics;
using Content;
using EmojiEras.Game.Tests.Scenes;
using Hand;

namespace EmojiEras.Game.Tests.Hand;

/// <summary>A refused drop in the real game says so in shape and words, briefly, and blocks nothing.</summary>
public sealed class FailureNoticeTests : StaticsReset
{
    private readonly MainSceneDriver _game;

    // Built after the base has cleared the statics, which the scene's start-up fills.
    public FailureNoticeTests()
    {
        // The ninth level's Water and Steam make nothing.
        _game = new MainSceneDriver(MainSceneDriver.StoreAt(8));
    }

    [Fact]
    public void ARefusedDropShowsACrossBetweenThePairAndNamesItForAboutASecond()
    {
        _game.Run(1.5f);
        var target = _game.DragOut(Emoji.Steam, new Vector2(300f, 700f));
        _game.Run(1f);
        var notice = _game.Single<FailureNotice>();
        Assert.False(notice.Shows);

        _game.DragOut(Emoji.Water, new Vector2(700f, 560f));
        _game.Run(1f);
        _game.Press(new Vector2(700f, 560f));
        _game.DragTo(new Vector2(360f, 720f));
        var dropped = _game.Spawner.GameZoneItems.Last(i => i.Emoji == Emoji.Water).Transform.Position;
        _game.Release();
        _game.Run(0.3f);

        Assert.True(notice.Shows);
        Assert.Equal("Water + Steam: nothing happens", notice.Line);
        var between = (dropped + target.Transform.Position) / 2f;
        Assert.True(Vector3.Distance(between with { Z = 0f }, notice._mark.Position with { Z = 0f }) < 0.01f);

        // Under the line the field still takes presses: nothing of the notice is hit.
        var underLine = _game.Camera.WorldToScreen(notice._line.Position);
        Assert.DoesNotContain(_game.Engine.RaycastUI(underLine), hit => IsWithin(hit.SceneObject.Transform, notice._group.Transform));

        _game.Run(1.2f);
        Assert.False(notice.Shows);
    }

    private static bool IsWithin(EmojiEras.Platform.Transform node, EmojiEras.Platform.Transform holder)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at == holder)
            {
                return true;
            }
        }

        return false;
    }
}
