using System.Diagnostics;
using System.Globalization;
using EmojiEras.Platform;
using EmojiEras.Platform.Storage;
using System.Numerics;
using Items;
using SaveSaveSystem;
using Scenes;

namespace EmojiEras.Bench;

/// <summary>
/// A saved field against the same field made by play: N items made by the spawner and settled, saved the
/// way the game saves on its way out, then a second engine started on that store, timed from its start to
/// the step that has the saved items on the field and in contact, and the managed memory both hold once settled.
/// </summary>
internal static class RestoreBench
{
    private const float DeltaTime = 1f / 60f;
    private const int QuietSteps = 10;

    public static int Run(string[] args)
    {
        if (args.Length == 0 || !int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out var items))
        {
            Console.Error.WriteLine("error: usage: restore N");
            return 2;
        }

        var folder = Directory.CreateTempSubdirectory("emoji-eras-restore-");
        try
        {
            // The desktop's own store: saves hand their values to its background writer.
            using var store = new FilePreferences(Path.Combine(folder.FullName, FilePreferences.FileName), warn: null, writeInBackground: true);
            return Run(items, store);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static int Run(int items, FilePreferences store)
    {
        // The game's statics keep the first engine alive beside the second, so each field is counted as
        // what it added to the memory before it.
        var before = GC.GetTotalMemory(forceFullCollection: true);
        var played = Play(items, store);
        var afterPlay = GC.GetTotalMemory(forceFullCollection: true);
        Saves(played, items);
        store.Drain();

        var clock = Stopwatch.StartNew();
        var restored = new Engine(new EngineOptions { Seed = 7, Log = _ => { }, Preferences = store });
        GameScenes.Start(restored);
        var steps = SettleContacts(restored, played.Physics.ContactCount);
        var firstSeconds = clock.Elapsed.TotalSeconds;
        var slowest = Enumerable.Range(0, 60).Max(_ => Timed(restored));
        var afterRestore = GC.GetTotalMemory(forceFullCollection: true);
        TimingSummary.Print($"the step after a new item is made on the restored field of {items}", NewItemSteps(restored));
        GC.KeepAlive(played);
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"restore: {items} items back and touching {firstSeconds:F3} s after the start ({steps} steps), the slowest of the next 60 steps {slowest:F1} ms; {restored.Physics.ContactCount} contacts against {played.Physics.ContactCount} played; managed memory added {(afterRestore - afterPlay) / 1e6:F0} MB restored, {(afterPlay - before) / 1e6:F0} MB made by play"));
        return 0;
    }

    // A save happens when the field changed, so each round nudges one item first. The bytes are those the
    // main thread allocated in the timed saves.
    private static void Saves(Engine engine, int items)
    {
        var item = engine.FindAll<ItemSpawner>()[0].GameZoneItems.First(i => !i.IsButton);
        var progress = engine.FindAll<LevelProgress>()[0];
        var bytesEach = new List<long>();
        var milliseconds = TimingSummary.Sample(50, 400, round =>
        {
            item.Transform.Position += new Vector3(round % 2 == 0 ? 0.05f : -0.05f, 0f, 0f);
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            progress.SaveNow();
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytesEach.Add(GC.GetAllocatedBytesForCurrentThread() - bytes);
            return elapsed;
        });
        TimingSummary.Print($"level-state save on the main thread, {items} items, one moved a hair each time", milliseconds);
        var timed = bytesEach.TakeLast(milliseconds.Length).Order().ToArray();
        Console.WriteLine($"  bytes allocated on the main thread by one save: median {timed[timed.Length / 2]}, most {timed[^1]}");
    }

    // A button press on a crowded field: the new tile's box, circle and bodies join the physics.
    private static double[] NewItemSteps(Engine engine)
    {
        var spawner = engine.FindAll<ItemSpawner>()[0];
        return TimingSummary.Sample(5, 20, _ =>
        {
            spawner.CreateNewItem(spawner.ButtonEmojis[0], true);
            return Timed(engine);
        });
    }

    private static double Timed(Engine engine)
    {
        var start = Stopwatch.GetTimestamp();
        engine.Step(DeltaTime);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static Engine Play(int items, FilePreferences store)
    {
        var engine = new Engine(new EngineOptions { Seed = 7, Log = _ => { }, Preferences = store });
        GameScenes.Start(engine);
        StressBench.Spread(engine, StressBench.WaitForField(engine), items);
        StressBench.Settle(engine, _ => engine.Step(DeltaTime));
        GameScenes.SaveProgress(engine);
        store.Drain();
        return engine;
    }

    // Steps until the field holds nearly the contacts the played one did (motes drift through circles every
    // step, so the two never match exactly): the saved items are back, at full size and touching.
    private static int SettleContacts(Engine engine, int contacts)
    {
        var steps = 0;
        for (; steps < StressBench.MaxSettle && engine.Physics.ContactCount < contacts * 0.95; steps++)
        {
            engine.Step(DeltaTime);
        }

        return steps;
    }
}
