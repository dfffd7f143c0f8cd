/*
 * Loads the .wav and .ogg files directly inside a folder into the engine's assets under a shared
 * prefix, so that Find can later look a clip up by its bare name.
 */
using EmojiEras.Platform;
using EmojiEras.Platform.Audio;

namespace Scenes;

/// <summary>The sound files, read once as clips and registered as "sounds/NAME".</summary>
public static class GameSounds
{
    public const string Prefix = "sounds/";

    public static void Register(Engine engine, string soundsDir)
    {
        foreach (var file in Directory.EnumerateFiles(soundsDir).Where(IsSound).Order(StringComparer.Ordinal))
        {
            var clip = AudioClip.FromFile(file);
            engine.Assets.Register(Prefix + clip.Name, clip);
        }
    }

    public static AudioClip? Find(Engine engine, string name) =>
        engine.Assets.Contains(Prefix + name) ? engine.Assets.Load<AudioClip>(Prefix + name) : null;

    /// <summary>
    /// The match is case-sensitive, so a file ending in ".WAV" is skipped.
    /// </summary>
    private static bool IsSound(string file) =>
        Path.GetExtension(file) is ".wav" or ".ogg";
}
