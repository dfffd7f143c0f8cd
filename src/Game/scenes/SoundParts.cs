using EmojiEras.Platform;
using EmojiEras.Platform.Audio;
using SoundComponents;

namespace Scenes;

/// <summary>The sound system on the scene's systems object, and the game's sound setups: one per moment that sounds.</summary>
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

    public static AudioClipSetup[] Setups(Engine engine) =>
    [
        Setup(engine, AudioType.MainMenu, "music", loop: true, HapticPreset.None),
        Setup(engine, AudioType.Win, "win", loop: false, HapticPreset.Success),
        Setup(engine, AudioType.Error, "error", loop: false, HapticPreset.Failure),
        Setup(engine, AudioType.Merge, "merge", loop: false, HapticPreset.LightImpact),
        Setup(engine, AudioType.Discovery, "discovery", loop: false, HapticPreset.Success),
        Setup(engine, AudioType.EraReached, "era", loop: false, HapticPreset.Success),
        Setup(engine, AudioType.CampaignComplete, "campaign", loop: false, HapticPreset.Success),
        Setup(engine, AudioType.ButtonPress, "click", loop: false, HapticPreset.Selection),
        Setup(engine, AudioType.Bin, "bin", loop: false, HapticPreset.LightImpact),
        Setup(engine, AudioType.Reset, "reset", loop: false, HapticPreset.MediumImpact),
        Setup(engine, AudioType.HintOpen, "hint", loop: false, HapticPreset.Selection),
    ];

    // Every setup plays at full volume: the balance between the sounds is set in the files themselves,
    // each made to its loudness target by the sound generator.
    private static AudioClipSetup Setup(Engine engine, AudioType type, string clip, bool loop, HapticPreset haptics) => new()
    {
        _type = type,
        _audioClip = GameSounds.Find(engine, clip),
        _loop = loop,
        _hapticTypes = haptics,
    };
}
