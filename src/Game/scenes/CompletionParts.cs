using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Particles;
using EmojiEras.Platform.UI;
using IQSystem;
using UI;

namespace Scenes;

/// <summary>The scene side of reaching goals and finishing a level: confetti, blast, IQ and the completed-level card.</summary>
internal static class CompletionParts
{
    /// <summary>Builds the pop-ups over everything else on the canvas and wires them to the flow's components.</summary>
    public static void Compose(RectTransform root, GameContent content, SceneObject systems)
    {
        var engine = systems.Engine;
        var iq = systems.GetComponent<IQComponent>()!;
        IqParts.Wire(iq, IqParts.TitleView(engine, root, content.IqTitles), content.IqTitles);
    }

    public static EmojiConfetti Confetti(SceneObject systems, GameContent content)
    {
        var confetti = systems.AddComponent<EmojiConfetti>();
        confetti._data = content.ListOfEmojiData;
        confetti._particleSystem = new Template<ParticleEmitter>(systems.Engine, ConfettiBurst);
        return confetti;
    }

    // Emoji pieces thrown up and out, tumbling down as they fade.
    private static ParticleEmitter ConfettiBurst(Engine engine)
    {
        var burst = engine.CreateObject("Confetti burst").AddComponent<ParticleEmitter>();
        burst.Count = 12;
        burst.Lifetime = 1.2f;
        burst.MinStartSpeed = 2.5f;
        burst.MaxStartSpeed = 5f;
        burst.Spread = 200f;
        burst.Gravity = 7f;
        burst.StartSize = 0.55f;
        burst.EndSize = 0.3f;
        burst.StartAlpha = 1f;
        burst.EndAlpha = 0f;
        burst.RotationSpeed = 240f;
        return burst;
    }
}
