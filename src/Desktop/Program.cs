using Content;
using EmojiEras.Desktop.Audio;
using EmojiEras.Desktop.Input;
using EmojiEras.Desktop.Rendering;
using EmojiEras.Platform;
using EmojiEras.Platform.Audio;
using EmojiEras.Platform.Storage;
using Raylib_cs;
using Scenes;

namespace EmojiEras.Desktop;

internal static class Program
{
    private const string Title = "Emoji Eras";
    private const int ExitUsage = 2;
    private const int ExitFailure = 1;

    private static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out var error);
        if (error is not null)
        {
            Console.Error.WriteLine($"error: {error}; {CommandLine.Usage}");
            return ExitUsage;
        }

        if (options.CheckContent)
        {
            return ContentChecker.Run(ContentLoader.AssetsDirectory, Console.Out);
        }

        if (DisplayCheck.Problem(Environment.GetEnvironmentVariable) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return ExitUsage;
        }

        return OpenWindow(options) ? RunInWindow(options) : ExitUsage;
    }

    private static bool OpenWindow(DesktopOptions options)
    {
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
            Raylib.InitWindow(options.Width, options.Height, Title);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Console.Error.WriteLine($"error: the window library could not be loaded: {failure.Message}");
            return false;
        }

        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("error: the window could not be opened (no usable display or OpenGL 3.3)");
            return false;
        }

        Raylib.SetWindowMinSize(DesktopOptions.MinWidth, DesktopOptions.MinHeight);
        Raylib.SetTargetFPS(60);

        // Escape belongs to the game (closing panels), not to quitting.
        Raylib.SetExitKey(KeyboardKey.Null);
        return true;
    }

    private static int RunInWindow(DesktopOptions options)
    {
        using var preferences = new FilePreferences(Path.Combine(options.DataDir ?? FilePreferences.DefaultDirectory(), FilePreferences.FileName), warn: null, writeInBackground: true);
        var engine = new Engine(new EngineOptions { Seed = options.Seed, Preferences = preferences });
        var audio = RaylibAudioDevice.TryOpen(engine.Log);
        UiFont? font = null;
        try
        {
            if (audio is not null)
            {
                engine.Audio = audio;
            }

            engine.Haptics = new NoHaptics();
            engine.Pictures = new RaylibPictureReader();
            font = UiFont.Load(Path.Combine(ContentLoader.AssetsDirectory, "fonts", "Comfortaa-Bold.ttf"));
            var pointer = PointerFrom(options);
            GameScenes.Start(engine);
            return new DesktopGame(options, engine, pointer, audio).Run(font);
        }
        catch (Exception failure) when (failure is ContentException or InvalidDataException or IOException or FormatException)
        {
            engine.Log($"error: {failure.Message}");
            return ExitFailure;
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

    private static IPointerSource PointerFrom(DesktopOptions options) => options.ScriptPath is { } path
        ? ScriptedPointer.Parse(path, File.ReadAllLines(path))
        : new MousePointer();
}
