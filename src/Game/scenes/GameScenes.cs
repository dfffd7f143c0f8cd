using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Storage;
using Languages;
using Modes;
using SaveSaveSystem;
using SDK;
using SettingsSystem;

namespace Scenes;

/// <summary>
/// The one door into the game: the desktop program, the tests that run the whole game and the benches
/// all start it here, on an engine whose backend parts (store, audio, pictures) are already set.
/// </summary>
public static class GameScenes
{
    /// <summary>
    /// Reads the content and turns it into the level templates, hands the progress store its preferences
    /// and assets, registers the pictures and sounds, and opens the first scene.
    /// </summary>
    /// <exception cref="ContentException">A content file is missing or malformed.</exception>
    /// <exception cref="InvalidDataException">A picture or sound cannot be read.</exception>
    /// <param name="analytics">Where the publisher SDK's stand-in writes the game's calls; null keeps no log.</param>
    /// <param name="open">One of <see cref="Modes.StartScreens.Names"/> to open once the play screen stands; null opens none.</param>
    /// <param name="content">What <see cref="LoadContent"/> already read for this engine; null reads it here.</param>
    public static GameContent Start(Engine engine, string? assetsDir = null, AnalyticsLog? analytics = null, GameSettings? settings = null, string? open = null, GameContent? content = null)
    {
        var assets = assetsDir ?? ContentLoader.AssetsDirectory;
        content ??= LoadContent(engine, assets);
        DataPrefs.Use(engine.Preferences, engine.Assets, engine.Log);
        GamePictures.Register(engine, assets);
        GameSounds.Register(engine, Path.Combine(assets, "sounds"));
        engine.Scenes.Register(FirstScene.Name, e =>
        {
            GameStatics.ClearScene();
            FirstScene.Compose(e, new LocalPublisherSdk(e.Tasks, analytics));
        });
        var playerSettings = settings ?? new GameSettings(new MemoryPreferences());
        playerSettings.ApplyTo(engine.Accessibility);
        string? reopen = null;
        engine.Scenes.Register(SDKInit.MainSceneName, e =>
        {
            GameStatics.ClearScene();
            var screen = reopen ?? open;
            reopen = null;
            MainScene.Compose(e, content, playerSettings, screen, code =>
            {
                reopen = StartScreens.Settings;
                SwitchLanguage(e, code);
            });
            ButtonClicks.Compose(e);
        });
        engine.Scenes.Load(FirstScene.Name);
        return content;
    }

    /// <summary>The content of one run, its levels registered as the asset the progress store loads by name.</summary>
    /// <exception cref="ContentException">A content file is missing or malformed.</exception>
    public static GameContent LoadContent(Engine engine, string? assetsDir = null) => ReadContent(assetsDir)(engine);

    /// <summary>
    /// Reads and checks the content files, and gives what registers them with an engine as <see cref="LoadContent"/>
    /// does. The reading and the checks need no engine, so a start can run them on a worker while its window opens.
    /// </summary>
    /// <exception cref="ContentException">A content file is missing or malformed.</exception>
    public static Func<Engine, GameContent> ReadContent(string? assetsDir = null)
    {
        var (files, titles) = ContentLoader.Read(assetsDir);
        return engine =>
        {
            var levels = LevelParts.Build(engine, files.Levels);
            engine.Assets.Register(ContentLoader.LevelsAssetName, levels);
            return new GameContent(files.EmojiData, files.Rules, levels, titles) { Files = files.Files };
        };
    }

    // The words change at once; what the play screen shows changes as it is built anew from the saved
    // level in progress, so nothing on the field is lost.
    private static void SwitchLanguage(Engine engine, string code)
    {
        SaveProgress(engine);
        Words.Of(engine).Use(code);
        engine.Scenes.Load(SDKInit.MainSceneName);
    }

    /// <summary>
    /// Builds the play screen anew from the saved progress, as a change of language does, and opens
    /// <paramref name="screen"/> over it: one run can show several screens in turn, each over a play screen
    /// built as at a start. Asked between frames, so the new scene is there before the next one.
    /// </summary>
    /// <exception cref="InvalidOperationException">Asked during a frame, or for a screen that is not one of <see cref="StartScreens.Names"/>.</exception>
    public static void OpenAnew(Engine engine, string screen)
    {
        if (engine.InFrame || !StartScreens.IsKnown(screen))
        {
            throw new InvalidOperationException($"'{screen}' can only be opened anew between frames, and only as one of {string.Join(", ", StartScreens.Names)}");
        }

        SaveProgress(engine);
        engine.Scenes.Load(SDKInit.MainSceneName);
        foreach (var opener in engine.FindAll<OpenAtStart>())
        {
            opener._screen = screen;
        }
    }

    /// <summary>Saves whatever the game has not saved yet; the desktop calls it before the process ends.</summary>
    public static void SaveProgress(Engine engine)
    {
        foreach (var progress in engine.FindAll<LevelProgress>())
        {
            progress.SaveNow();
        }

        foreach (var recorder in engine.FindAll<Modes.PlayRecorder>())
        {
            recorder.SaveNow();
        }

        foreach (var workshop in engine.FindAll<Modes.Workshop>())
        {
            workshop.SaveNow();
        }
    }
}
