using System.Numerics;
using Content;
using EmojiEras.Game.Tests.Scenes;
using EmojiEras.Platform;
using EmojiEras.Platform.Particles;
using EmojiEras.Platform.Storage;
using EmojiEras.Platform.UI;
using LevelComponents;
using SettingsSystem;
using Tutors;
using UI;

namespace EmojiEras.Game.Tests.Settings;

/// <summary>With motion reduced, the real play screen's bursts fade where they are born and nothing grows or shrinks into view.</summary>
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

    // The first level is played through: every tile's pop-in and shrink, the goal slots' pictures and
    // ticks, the stickers' reached look and the pictures that land on them, the completed card's opening.
    // A thing whose size on screen changes three frames running is growing or shrinking; a group's alpha between
    // its ends is fading. The tutor's hand shows its lesson too: pressed, dragged and let go, or faded in place.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThingsComingIntoViewFadeInsteadOfGrowingOnlyWhenMotionIsReduced(bool reduced)
    {
        var settings = new GameSettings(new MemoryPreferences()) { ReducedMotion = reduced };
        var game = new MainSceneDriver(MainSceneDriver.StoreAt(0), settings: settings);
        var scales = new Dictionary<Transform, (Vector3 Last, int Changing)>();
        var grown = new HashSet<string>();
        var faded = false;
        void Watch(float seconds)
        {
            for (var t = 0f; t < seconds; t += MainSceneDriver.Frame)
            {
                game.Run(MainSceneDriver.Frame);
                foreach (var transform in game.Engine.FindAll<Component>().Select(component => component.Transform).Distinct())
                {
                    var changing = scales.TryGetValue(transform, out var seen) && seen.Last != transform.LossyScale ? seen.Changing + 1 : 0;
                    scales[transform] = (transform.LossyScale, changing);
                    if (changing >= 3)
                    {
                        grown.Add(transform.SceneObject.Name);
                    }
                }

                faded |= game.Engine.FindAll<CanvasGroup>().Any(group => group.Alpha is > 0.05f and < 0.95f);
            }
        }

        Watch(4f);
        Assert.True(game.Single<Tutor>().IsHandShown, "the tutor's hand shows its lesson");
        void Merge(Emoji dropped, Emoji target)
        {
            var item = game.DragOut(target, new Vector2(540f, 900f));
            Watch(1f);
            game.DragOut(dropped, game.ScreenPointOf(item));
            Watch(3f);
        }

        Merge(Emoji.Water, Emoji.Fire);
        Assert.True(game.Engine.FindAll<Sticker>().Any(sticker => sticker.IsItShown), "the goal is reached");
        Assert.All(game.Engine.FindAll<GoalImage>(), goal => Assert.Equal(Vector3.One, goal._icon!.Transform.LossyScale / goal.Transform.LossyScale));
        Merge(Emoji.Fire, Emoji.Sky);
        Merge(Emoji.Steam, Emoji.Sky);
        Assert.Equal(1, game.Store.GetInt("level"));
        Assert.True(game.Engine.FindAll<LevelCompletedPanel>().Single()._panel!.Alpha > 0.95f, "the completed card is open");
        Assert.True(faded, "things fade into view");
        if (reduced)
        {
            Assert.Empty(grown);
        }
        else
        {
            Assert.Contains("Item", grown);
        }
    }
}
