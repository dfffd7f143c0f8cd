using System.Globalization;
using EmojiEras.Desktop;
using EmojiEras.Desktop.Input;
using EmojiEras.Platform;
using EmojiEras.Platform.Storage;
using EmojiEras.Desktop.Rendering;
using Modes;
using Raylib_cs;
using Scenes;
using SettingsSystem;

namespace EmojiEras.Bench;

/// <summary>
/// The window's own loop, frame by frame: the desktop program's input, window tracking, key handling, step,
/// draw and swap over N free items, with the progress kept in a real file store. Counts the managed bytes
/// each frame allocates on the main thread, once the field has settled.
/// </summary>
internal static class DesktopLoopBench
{
    // Seconds of play after which the start's one-offs are done: each of the record of play's first two saves
    // (10 s apart) makes the snapshot it fills, as the one before is still held by the store, and later saves
    // take turns with those two; the first level's lesson has come up long before.
    private const float FirstSavesDone = (2 * PlayRecorder.SaveInterval) + 1f;

    public static int Run(string[] args)
    {
        if (args.Length == 0 || !int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out var items))
        {
            Console.Error.WriteLine("error: usage: desktop N [FRAMES] [--allocations]");
            return 2;
        }

        var frames = args.Length > 1 && int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var f) && f > 0 ? f : 600;
        using var probe = args.Contains("--allocations") ? new AllocationProbe() : null;
        var folder = Directory.CreateTempSubdirectory("emoji-eras-bench-");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(DesktopOptions.DefaultWidth, DesktopOptions.DefaultHeight, "desktop loop");
        try
        {
            using var window = new BenchWindow();
            using var preferences = new FilePreferences(Path.Combine(folder.FullName, FilePreferences.FileName), warn: null, writeInBackground: true);
            Measure(items, frames, window, preferences);
        }
        finally
        {
            Raylib.CloseWindow();
            folder.Delete(recursive: true);
        }

        foreach (var (type, samples) in probe?.Top(12) ?? [])
        {
            Console.WriteLine($"    {samples,6} {type}");
        }

        return 0;
    }

    private static void Measure(int items, int frames, BenchWindow window, FilePreferences preferences)
    {
        var engine = new Engine(new EngineOptions { Seed = 7, Log = _ => { }, Preferences = preferences })
        {
            Pictures = new RaylibPictureReader(),
        };
        engine.Screen.Width = DesktopOptions.DefaultWidth;
        engine.Screen.Height = DesktopOptions.DefaultHeight;
        GameScenes.Start(engine);
        StressBench.Spread(engine, StressBench.WaitForField(engine), items);
        var scale = new WindowScale();
        var game = new DesktopGame(new DesktopOptions(), engine, new MousePointer(), null, new WindowState(new GameSettings(new MemoryPreferences()), scale), scale);
        var renderer = window.Renderer(engine);
        var frame = StressBench.Settle(engine, number => game.Frame(number, renderer));
        for (; engine.Time.Time < FirstSavesDone; frame++)
        {
            game.Frame(frame, renderer);
        }

        var created = engine.Lifecycle.CreatedCount;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var allocating = 0;
        var most = 0L;
        AllocationProbe.Recording = true;
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Frame(frame + i, renderer);
            var made = GC.GetAllocatedBytesForCurrentThread() - before;
            allocating += made > 0 ? 1 : 0;
            most = Math.Max(most, made);
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        AllocationProbe.Recording = false;
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"desktop loop: {items} items, {frames} frames after {frame} to settle: {bytes / (double)frames:F1} bytes per frame on the main thread, {(engine.Lifecycle.CreatedCount - created) / (double)frames:F2} components made per frame"));

        // A frame's own work should make nothing; what is left is told apart as the few frames that made something.
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"  frames that allocated: {allocating} of {frames}, the most in one frame {most} bytes"));
    }
}
