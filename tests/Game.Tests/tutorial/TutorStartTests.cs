/*
 * Starts the whole game from a saved level index and checks that the tutor's Fire items and hand
 * appear at index 0, and neither at 1 or 3.
 */
using Content;
using EmojiEras.Game.Tests.Flow;

namespace EmojiEras.Game.Tests.Tutorial;

public sealed class TutorStartTests : StaticsReset
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(3, false)]
    public void OnlyTheFirstLevelTeaches(int level, bool teaches)
    {
        var scene = new GameScene(GameScene.SavedAt(level));

        // The two steps add up to 1.2 s, past the hand's one-second delay.
        scene.Engine.Step(0.6f);
        scene.Engine.Step(0.6f);

        Assert.Equal(teaches, scene.Spawner.GameZoneItems.Any(item => item.Emoji == Emoji.Fire));
        Assert.Equal(teaches, scene.Tutor._handObject.ActiveSelf);
    }
}
