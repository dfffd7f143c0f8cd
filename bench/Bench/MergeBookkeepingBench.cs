/*
 * Times three pieces of work against a temporary store, printing milliseconds and main-thread
 * bytes for each. The run starts an engine on that store, steps it once and takes its recorder and
 * tracker, then fills in the late-game progress before anything is measured, since the measured
 * calls work over that data. Each measurement hands its action to a shared sampling loop that
 * passes in the round number.
 */
using System.Diagnostics;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.Storage;
using Modes;
using SaveSaveSystem;
using Scenes;

namespace EmojiEras.Bench;

/// <summary>
/// What a merge's bookkeeping costs the main thread late in a long game: the record of play saved and the
/// achievements measured against it, and the list of opened emoji saved, over the desktop's store holding a
/// finished campaign's stars, a year of daily puzzles and a record with every emoji found.
/// </summary>
internal static class MergeBookkeepingBench
{
    private const int Days = 365;

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("emoji-eras-merge-");
        try
        {
            using var store = new FilePreferences(Path.Combine(folder.FullName, FilePreferences.FileName), warn: null, writeInBackground: true);
            var engine = new Engine(new EngineOptions { Seed = 7, Log = _ => { }, Preferences = store });
            GameScenes.Start(engine);
            engine.Step(1f / 60f);
            var (recorder, tracker) = (engine.FindAll<PlayRecorder>()[0], engine.FindAll<AchievementTracker>()[0]);
            var found = LateInTheGame(recorder.Record, engine.Assets.Load<Levels>(ContentLoader.LevelsAssetName).CountOfLevel());
            Measure($"achievement facts, {found} found", _ => tracker.Facts());
            Measure($"the record of play saved as a merge saves it, {found} found", round =>
            {
                // The round number gives the record a different value each time, so no save
                // repeats the one before.
                recorder.Record.MergesMade = round;
                recorder.SaveNow();
            });
            var opened = Enum.GetValues<Emoji>().ToList();
            Measure($"the opened emoji saved as a merge saves them, {opened.Count} opened", _ => DataPrefs.SaveEmoji(opened));
            // The store writes in the background, so it is drained here, then disposed on leaving
            // the try block, before the folder is deleted.
            store.Drain();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static int LateInTheGame(PlayRecord record, int levels)
    {
        foreach (var emoji in Enum.GetValues<Emoji>())
        {
            // The count is read before the add, so on an empty record the times run 0, 40, 80.
            record.Discoveries.Add(new Discovery(emoji, record.Discoveries.Count * 40.0));
        }

        for (var level = 0; level < levels; level++)
        {
            StarStore.Keep(level, Stars.Most);
        }

        var daily = new DailyRecord();
        var first = new DateOnly(2026, 1, 1);
        for (var day = 0; day < Days; day++)
        {
            daily.Solve(first.AddDays(day), Stars.Most, 9);
        }

        daily.Save();
        return record.Discoveries.Count;
    }

    private static void Measure(string title, Action<int> once)
    {
        var bytes = new List<long>();
        var milliseconds = TimingSummary.Sample(20, 300, round =>
        {
            // The counter covers this thread only, leaving out the background writer. It is read
            // outside the timed span, and before the list can grow.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            once(round);
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            return elapsed;
        });
        TimingSummary.Print(title, milliseconds);
        // Keeps the last rounds only, as many as there are times returned. For an even count the
        // median is the upper middle value: of 4, the third smallest.
        var timed = bytes.TakeLast(milliseconds.Length).Order().ToArray();
        Console.WriteLine($"  bytes allocated on the main thread: median {timed[timed.Length / 2]}");
    }
}
