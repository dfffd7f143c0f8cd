using Content;
using EmojiEras.Platform;
using SaveSaveSystem;
using SDK;

namespace Scenes;

/// <summary>Registers the game's two scenes, and starts the game on the first of them.</summary>
public static class GameScenes
{
    public static void Register(Engine engine, GameContent content)
    {
        engine.Scenes.Register(FirstScene.Name, FirstScene.Compose);
        engine.Scenes.Register(SDKInit.MainSceneName, e => MainScene.Compose(e, content));
    }

    /// <summary>
    /// Hands the progress store its preferences and assets, registers the pictures a backend did not
    /// (a headless run gets the atlas without pixels) and the sounds, and opens the first scene.
    /// </summary>
    public static void Start(Engine engine, GameContent content, string? assetsDir = null, TextWriter? log = null)
    {
        var assets = assetsDir ?? ContentLoader.AssetsDirectory;
        DataPrefs.Use(engine.Preferences, engine.Assets, log);
        if (!engine.Assets.Contains(EmojiAtlas.AtlasName))
        {
            EmojiAtlas.Register(engine, Path.Combine(assets, "emoji"));
        }

        GameSounds.Register(engine, Path.Combine(assets, "sounds"));
        Register(engine, content);
        engine.Scenes.Load(FirstScene.Name);
    }
}
