/*
 * Checks when and where the goal panel's flash releases its particle blast. The view gets a
 * template that builds an emitter on demand, so counting emitters in the engine tells whether the
 * burst has happened.
 */
using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.Particles;
using EmojiEras.Platform.Storage;
using EmojiEras.Platform.UI;
using SaveSaveSystem;
using UI;

namespace EmojiEras.Game.Tests.Presentation;

public class LevelViewTests : StaticsReset
{
    [Fact]
    public void TheFlashOfTheGoalPanelBurstsOneBlastAtTheWorldsOriginUnderTheView()
    {
        var engine = new Engine(new EngineOptions { RethrowErrors = true });
        DataPrefs.Use(new MemoryPreferences(), engine.Assets, _ => { });
        LevelView view;
        using (engine.Compose())
        {
            var panel = engine.CreateObject<RectTransform>("Goal panel");
            // Lifted off the origin so that a blast placed at the view's own position would differ
            // from one at the world's origin.
            panel.Transform.Position = new Vector3(0f, 3.5f, 0f);
            view = panel.AddComponent<LevelView>();
            view._blast = new Template<ParticleEmitter>(engine, e => e.CreateObject("Blast").AddComponent<ParticleEmitter>());
        }

        engine.Step(0f);

        view.ShowEndLevelPanel();
        // Nothing may exist at 0.9 s; by 1.6 s exactly one emitter must be there and still alive.
        engine.Step(0.9f);
        Assert.Empty(engine.FindAll<ParticleEmitter>());
        engine.Step(0.2f);
        engine.Step(0.5f);

        var blast = Assert.Single(engine.FindAll<ParticleEmitter>());
        Assert.Same(view.Transform, blast.Transform.Parent);
        Assert.Equal(Vector3.Zero, blast.Transform.Position);
        Assert.True(blast.IsAlive);
    }
}
