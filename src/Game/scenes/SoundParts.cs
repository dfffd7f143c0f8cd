using EmojiEras.Platform;
using EmojiEras.Platform.Audio;
using SoundComponents;

namespace Scenes;

/// <summary>The sound system on the scene's systems object, and the game's sound setups: one per row of <see cref="SoundMoments"/>.</summary>
internal static class SoundParts
{
    public static SoundSystem Compose(SceneObject systems) => AddSystem(systems, Setups(systems.Engine));

    /// <summary>The music plays on the systems object; effects and the longer moments each on a source of their own under it.</summary>
    public static SoundSystem AddSystem(SceneObject systems, AudioClipSetup[] setups)
    {
        var engine = systems.Engine;
        var sound = systems.AddComponent<SoundSystem>();
        sound._mainSours = systems.AddComponent<AudioSource>();
        sound._uiSours = engine.CreateObject("Effects", systems.Transform).AddComponent<AudioSource>();
        sound._momentSours = engine.CreateObject("Moments", systems.Transform).AddComponent<AudioSource>();
        sound._audioClips = setups;
        return sound;
    }

    public static AudioClipSetup[] Setups(Engine engine) => [.. SoundMoments.All.Select(moment => Setup(engine, moment))];

    // Every setup plays at full volume: the balance between the sounds is set in the files themselves,
    // each made to its loudness target by the sound generator.
    private static AudioClipSetup Setup(Engine engine, SoundMoment moment) => new()
    {
        _type = moment.Type,
        _audioClip = GameSounds.Find(engine, moment.Clip),
        _loop = moment.Voice == SoundVoice.Music,
        _hapticTypes = moment.Haptic,
    };
}
