/*
 * Checks the analytics log on disk: the form and order of its lines, its rotation by size and its
 * behaviour when the file cannot be written. Each test writes to its own temporary folder and
 * takes the time from StepClock, so whole lines, times included, can be compared exactly.
 */
using System.Text.Json;
using SDK;

namespace EmojiEras.Game.Tests.Analytics;

public sealed class AnalyticsLogTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-analytics-").FullName;
    private readonly StepClock _clock = new(new DateTimeOffset(2026, 3, 1, 9, 30, 0, TimeSpan.Zero));

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string LogPath => Path.Combine(_folder, AnalyticsLog.FileName);

    [Fact]
    public void EachCallOfTheLocalSdkIsOneJsonLineInTheOrderMade()
    {
        var engine = new EmojiEras.Platform.Engine(new EmojiEras.Platform.EngineOptions { RethrowErrors = true });
        var sdk = new LocalPublisherSdk(engine.Tasks, new AnalyticsLog(LogPath, _clock));

        // Each call reads the clock once, so the five lines run from 09:30:00 to 09:30:04. A call
        // that was logged twice or out of order would show in the times after it.
        sdk.AddReadyListener(() => { });
        sdk.Initialize();
        sdk.NotifyLevelStarted(LevelType.Regular, 3, null, "");
        sdk.NotifyLevelCompleted(LevelType.Regular, 3, null, "a \"quoted\"\nline");
        sdk.NotifyLevelFailed(LevelType.Regular, 4, null, "");

        var lines = File.ReadAllLines(LogPath);
        Assert.Equal(
            [
                """{"time":"2026-03-01T09:30:00.000Z","event":"AddReadyListener"}""",
                """{"time":"2026-03-01T09:30:01.000Z","event":"Initialize"}""",
                """{"time":"2026-03-01T09:30:02.000Z","event":"NotifyLevelStarted","levelType":"Regular","levelNumber":3,"customData":""}""",
                """{"time":"2026-03-01T09:30:03.000Z","event":"NotifyLevelCompleted","levelType":"Regular","levelNumber":3,"customData":"a \u0022quoted\u0022\nline"}""",
                """{"time":"2026-03-01T09:30:04.000Z","event":"NotifyLevelFailed","levelType":"Regular","levelNumber":4,"customData":""}""",
            ],
            lines);
        // The quotes and the newline are escaped in the file, which keeps the entry on one
        // physical line; parsing it gives back the text as it was passed in.
        Assert.Equal("a \"quoted\"\nline", JsonDocument.Parse(lines[3]).RootElement.GetProperty("customData").GetString());
    }

    [Fact]
    public void AFullFileBecomesTheOneOldFileAndANewOneStarts()
    {
        var log = new AnalyticsLog(LogPath, _clock, limitBytes: 400);
        var largest = 0L;

        for (var level = 0; level < 10; level++)
        {
            log.Write("NotifyLevelStarted", LevelType.Regular, level, "");
            // The size is taken after each write, because the final size alone would hide a file
            // that passed the limit before it was rotated.
            largest = Math.Max(largest, new FileInfo(LogPath).Length);
        }

        // 400 bytes hold three lines of 120: ten lines rotate three times, and only the last old file is kept.
        Assert.InRange(largest, 1, 400);
        var current = File.ReadAllLines(LogPath).Select(LevelOf).ToList();
        var old = File.ReadAllLines(log.OldPath).Select(LevelOf).ToList();
        // Levels 0 to 2, 3 to 5 and 6 to 8 each fill a file. The tenth line pushes out the third
        // of these, which replaces the older ones, and starts the current file.
        Assert.Equal([6, 7, 8], old);
        Assert.Equal([9], current);
        Assert.Equal([LogPath, log.OldPath], Directory.GetFiles(_folder).Order());
    }

    [Fact]
    public void AnUnwritableLogWarnsOnceAndTheGamePlaysOn()
    {
        // A plain file stands where the log needs a folder, so opening the log fails whatever
        // rights the user has.
        File.WriteAllText(Path.Combine(_folder, "plain"), "");
        var warnings = new List<string>();
        var log = new AnalyticsLog(Path.Combine(_folder, "plain", AnalyticsLog.FileName), _clock, warnings.Add);

        // Both writes fail, yet neither may throw, and only the first may warn.
        log.Write("Initialize");
        log.Write("NotifyLevelStarted", LevelType.Regular, 0, "");

        var warning = Assert.Single(warnings);
        Assert.StartsWith("warning: the analytics log", warning);
    }

    private static long LevelOf(string line) => JsonDocument.Parse(line).RootElement.GetProperty("levelNumber").GetInt64();

    // Each reading is one second after the last, so the order of the lines shows in their times.
    private sealed class StepClock(DateTimeOffset start) : TimeProvider
    {
        private DateTimeOffset _next = start;

        public override DateTimeOffset GetUtcNow()
        {
            // The time is returned before it is advanced, so the first reading is the start time
            // itself.
            var now = _next;
            _next = _next.AddSeconds(1);
            return now;
        }
    }
}
