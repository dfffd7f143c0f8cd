using System.Numerics;
using Content;
using EmojiEras.Game.Tests.Scenes;
using EmojiEras.Platform.Particles;
using EmojiEras.Platform.Storage;
using SettingsSystem;

namespace EmojiEras.Game.Tests.Settings;

/// <summary>With motion reduced, a reached goal's bursts in the real play screen fade where they are born.</summary>
public sealed class ReducedMotionTests : StaticsReset
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReachedGoalsBurstsFlyOnlyWhenMotionIsNotReduced(bool reduced)
    {
        var settings = new GameSettings(new MemoryPreferences()) { ReducedMotion = reduced };
        var game = new MainSceneDriver(MainSceneDriver.StoreAt(0), settings: settings);
        game.Run(1.5f);

        var target = game.DragOut(Emoji.Fire, new Vector2(540f, 900f));
        game.Run(1f);
        game.DragOut(Emoji.Water, game.ScreenPointOf(target));

        var born = new Dictionary<ParticleEmitter, Vector3>();
        var seen = 0;
        var flew = false;
        for (var t = 0f; t < 1.2f; t += MainSceneDriver.Frame)
        {
            game.Run(MainSceneDriver.Frame);
            foreach (var emitter in game.Engine.FindAll<ParticleEmitter>())
            {
                foreach (var particle in emitter.Particles)
                {
                    seen++;
                    var at = born.TryGetValue(emitter, out var first) ? first : born[emitter] = particle.Position;
                    flew |= Vector3.Distance(at, particle.Position) > 0.01f;
                }
            }
        }

        Assert.True(seen > 0, "the goal bursts");
        Assert.Equal(!reduced, flew);
    }
}
