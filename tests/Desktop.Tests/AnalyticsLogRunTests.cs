/*
 * Runs the game twice through TestWindow.Run, once with its analytics log and once with
 * --no-analytics, and judges each run by the files it leaves in its own data folder. Both folders
 * lie under one temporary folder, which Dispose deletes.
 */
using System.Text.Json;
using SDK;

namespace EmojiEras.Desktop.Tests;

/// <summary>The real game's analytics log: what a start sends, and nothing at all when it is turned off.</summary>
public sealed class AnalyticsLogRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-analytics-run-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void AStartLogsTheSdksStartAndTheFirstLevelUnlessTurnedOff()
    {
        var logged = Path.Combine(_folder, "logged");
        var silent = Path.Combine(_folder, "silent");

        var on = TestWindow.Run(["--frames", "30", "--data-dir", logged], _folder, silent: true);
        var off = TestWindow.Run(["--frames", "30", "--data-dir", silent, "--no-analytics"], _folder, silent: true);

        Assert.True(on.ExitCode == 0 && off.ExitCode == 0, $"exit {on.ExitCode} and {off.ExitCode}: {on.StandardError} {off.StandardError}");
        // Each line of the log is a JSON document of its own. The level number is appended only
        // where an entry has one, so the list checks names, order and level together.
        var events = File.ReadAllLines(Path.Combine(logged, AnalyticsLog.FileName))
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Select(entry => entry.GetProperty("event").GetString() + (entry.TryGetProperty("levelNumber", out var level) ? $" {level}" : ""))
            .ToList();
        Assert.Equal(["AddReadyListener", "Initialize", "NotifyLevelStarted 0"], events);
        // This proves the silent run got as far as writing its data, so the missing log below
        // means something.
        Assert.True(File.Exists(Path.Combine(silent, "preferences.json")), "the silent run still saved its progress");
        Assert.False(File.Exists(Path.Combine(silent, AnalyticsLog.FileName)), "--no-analytics wrote a log");
    }
}
