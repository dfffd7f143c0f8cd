using System.Diagnostics.CodeAnalysis;
using Content;
using EmojiEras.Desktop.Audio;
using EmojiEras.Desktop.Input;
using EmojiEras.Desktop.Rendering;
using EmojiEras.Platform;
using EmojiEras.Platform.Audio;
using EmojiEras.Platform.Storage;
using Languages;
using Raylib_cs;
using Scenes;
using SDK;
using Utils;
using SettingsSystem;

namespace EmojiEras.Desktop;

internal static class Program
{
    private const string Title = "Emoji Eras";
    /// <summary>
    /// Returned for bad options, paths or scripts, and when no window can be opened; missing game
    /// files and a failed start give ExitFailure.
    /// </summary>
    private const int ExitUsage = 2;
    private const int ExitFailure = 1;

    // The player's settings and the window's state, beside the progress but in a store of their own.
    private const string SettingsFileName = "settings.json";

    private static int Main(string[] args)
    {
        ParentConsole.Attach();
        var crash = CrashGuard.Install();
        try
        {
            return Run(args, crash);
        }
        catch (Exception failure)
        {
            return crash.Report(failure);
        }
    }

    private static int Run(string[] args, CrashGuard crash)
    {
        var options = CommandLine.Parse(args, out var error);
        if (error is not null)
        {
            Console.Error.WriteLine($"error: {error}; {CommandHelp.Usage}");
            return ExitUsage;
        }

        // Before anything is read: a crash from here on reports where the player keeps the game's data.
        crash.UseDataFolder(options.DataDir ?? FilePreferences.DefaultDirectory());
        if (options.ShowHelp || options.ShowVersion)
        {
            Console.Out.WriteLine(options.ShowHelp ? CommandHelp.Text : $"Emoji Eras {GameVersion.Current}");
            return 0;
        }

        if (OptionPaths.Problem(options) is { } badPath)
        {
            Console.Error.WriteLine($"error: {badPath}");
            return ExitUsage;
        }

        if (PointerFrom(options, out var pointer) is { } badScript)
        {
            Console.Error.WriteLine($"error: {badScript}");
            return ExitUsage;
        }

        if (AssetFolder.Find(AppContext.BaseDirectory, out var expected) is not { } assets)
        {
            Console.Error.WriteLine($"error: the game's files are missing: there is no folder '{expected}'");
            return ExitFailure;
        }

        if (options.DesktopEntry != DesktopEntryAction.None)
        {
            return ChangeDesktopEntry(options.DesktopEntry, assets);
        }

        if (options.CheckContent)
        {
            return ContentChecker.Run(assets, Console.Out, options.Report);
        }

        if (CLibraryCheck.Problem(CLibraryCheck.Installed) is { } old)
        {
            Console.Error.WriteLine(old);
            return ExitUsage;
        }

        if (DisplayCheck.Problem(Environment.GetEnvironmentVariable) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return ExitUsage;
        }

        // Reading and checking the content and opening the window each take about a tenth of a second, and
        // neither needs the other: the content is read on a worker meanwhile. A fault in it is reported when
        // the start needs it, as if it had been read then.
        var content = Task.Run(() => GameScenes.ReadContent(assets));
        return OpenWindow(options, assets) ? RunInWindow(options, assets, pointer, crash, content) : ExitUsage;
    }

    private static bool OpenWindow(DesktopOptions options, string assets)
    {
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            // High-DPI: a scaled display gets a window of the logical size in physical pixels, drawn at full resolution.
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow);
            var refused = WindowCrashGuard.Run(() => WindowStart.Open(() => TryInitWindow(options), Thread.Sleep));
            DisplayCheck.LetGo();
            if (refused is not null)
            {
                Console.Error.WriteLine(refused);
                return false;
            }
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Console.Error.WriteLine($"error: the window library could not be loaded: {failure.Message.ReplaceLineEndings(" ")}");
            return false;
        }

        WindowIcon.Set(assets, Console.Error);
        // A run with a frame budget has no player to pace for: it draws its frames as fast as it can.
        Raylib.SetTargetFPS(options.Frames is null ? 60 : 0);

        // Escape belongs to the game (closing panels), not to quitting.
        Raylib.SetExitKey(KeyboardKey.Null);
        return true;
    }

    private static bool TryInitWindow(DesktopOptions options)
    {
        // InitWindow returns nothing, so success is read back from IsWindowReady.
        Raylib.InitWindow(options.Width, options.Height, Title);
        return Raylib.IsWindowReady();
    }

    private static int RunInWindow(DesktopOptions options, string assets, IPointerSource pointer, CrashGuard crash, Task<Func<Engine, GameContent>> content)
    {
        var dataDir = options.DataDir ?? FilePreferences.DefaultDirectory();
        using var preferences = new FilePreferences(Path.Combine(dataDir, FilePreferences.FileName), warn: null, writeInBackground: true);
        using var settingsStore = new FilePreferences(Path.Combine(dataDir, SettingsFileName));
        var settings = new GameSettings(settingsStore);
        var scale = new WindowScale();
        scale.Update();
        var window = new WindowState(settings, scale);
        window.Restore(options);
        var engine = new Engine(new EngineOptions { Seed = options.Seed, Preferences = preferences, Verbose = options.Dev });
        crash.SaveWith(() =>
        {
            GameScenes.SaveProgress(engine);
            preferences.Flush();
            preferences.Drain();
        });
        DisplayLossGuard.Install(crash);
        var audio = RaylibAudioDevice.TryOpen(engine.Log, engine.LogDebug);
        UiFontSet? font = null;
        try
        {
            if (audio is not null)
            {
                engine.Audio = audio;
            }

            engine.Haptics = new NoHaptics();
            engine.Clipboard = new RaylibClipboard();
            engine.Pictures = new RaylibPictureReader();
            if (!TryStart(engine, assets, content, options, dataDir, settings, out font))
            {
                return ExitFailure;
            }

            return new DesktopGame(options, engine, pointer, audio, window, scale).Run(font);
        }
        catch (Exception failure)
        {
            // Reported here, while the game it saves is still whole.
            return crash.Report(failure);
        }
        finally
        {
            // Closing, Ctrl-C and a termination request all end here; the store drains as it is disposed.
            GameScenes.SaveProgress(engine);
            preferences.Flush();
            audio?.Dispose();
            font?.Dispose();
            Raylib.CloseWindow();
        }
    }

    // Broken content or assets are the player's one-line error; the same exception types thrown later,
    // from a frame, are crashes and get their report.
    private static bool TryStart(
        Engine engine, string assets, Task<Func<Engine, GameContent>> read, DesktopOptions options, string dataDir, GameSettings settings, [NotNullWhen(true)] out UiFontSet? font)
    {
        font = null;
        try
        {
            Words.Of(engine).Use(options.Lang == PseudoLanguage.Code ? PseudoLanguage.Code : LanguageChoice.Pick(options.Lang, settings.Language, SystemLanguage.Name()).Code);
            settings.SystemReducesMotion = SystemMotion.Reduced();
            var content = read.GetAwaiter().GetResult()(engine);
            font = new UiFontSet(Path.Combine(assets, "fonts"), Codepoints(ContentTexts.EveryText(content.ListOfEmojiData, content.Levels.GetLevelAgeName().Select(era => era.Name), content.IqTitles)), Path.Combine(dataDir, "cache"));
            font.Use(Words.Of(engine).Code);
            engine.TextMeasure = new FontTextMeasure(font);
            var analytics = options.NoAnalytics ? null : new AnalyticsLog(Path.Combine(dataDir, AnalyticsLog.FileName), warn: engine.Log);
            GameScenes.Start(engine, assets, analytics: analytics, settings: settings, open: options.FirstScreen, content: content);
            return true;
        }
        catch (Exception failure) when (failure is ContentException or InvalidDataException or IOException or FormatException)
        {
            engine.Log($"error: {failure.Message}");
            return false;
        }
    }

    private static HashSet<int> Codepoints(IEnumerable<string> texts)
    {
        var codepoints = new HashSet<int>();
        foreach (var text in texts)
        {
            foreach (var rune in text.EnumerateRunes())
            {
                codepoints.Add(rune.Value);
            }
        }

        return codepoints;
    }

    private static int ChangeDesktopEntry(DesktopEntryAction action, string assets)
    {
        if (!OperatingSystem.IsLinux())
        {
            Console.Error.WriteLine("error: the desktop's menu entry is made on Linux only; on this system start the game from its folder");
            return ExitUsage;
        }

        var entry = new DesktopEntry(DesktopEntry.DataHome(Environment.GetEnvironmentVariable), assets);
        try
        {
            if (action == DesktopEntryAction.Install)
            {
                var program = Environment.ProcessPath ?? Path.Combine(AppContext.BaseDirectory, "EmojiEras");
                entry.Install(DesktopEntry.StartCommand(program, AppContext.BaseDirectory), Console.Out);
            }
            else
            {
                entry.Uninstall(Console.Out);
            }

            return 0;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"error: the menu entry could not be changed: {failure.Message.ReplaceLineEndings(" ")}");
            return ExitFailure;
        }
    }

    /// <returns>The line naming a script that does not read as pointer events; null when the source is ready.</returns>
    private static string? PointerFrom(DesktopOptions options, out IPointerSource pointer)
    {
        // The mouse is the default, and a script that parses replaces it; on a failure Run exits
        // before using either.
        pointer = new MousePointer();
        if (options.ScriptPath is not { } path)
        {
            return null;
        }

        try
        {
            pointer = ScriptedPointer.Parse(path, File.ReadAllLines(path));
            return null;
        }
        catch (Exception failure) when (failure is FormatException or IOException or UnauthorizedAccessException)
        {
            return $"--script: {failure.Message}";
        }
    }
}
