/*
 * Drives the crash path without a real crash: log lines go through RecentLines, and CrashGuard
 * gets a data folder and a save action before Report is handed an exception. Report runs the save,
 * writes a file into the folder and names it on the terminal. The same StringWriter stands behind
 * the log and the guard, so it collects both the passed-on lines and the guard's messages. The
 * last tests use RecentLines alone, checking how pieces of text become whole lines. Each test has
 * its own temporary folder, deleted afterwards.
 */
using System.Runtime.InteropServices;
using Utils;

namespace EmojiEras.Desktop.Tests;

/// <summary>An exception nothing else caught: the progress saved, one report on disk, one line naming it.</summary>
public sealed class CrashReportTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("emoji-eras-crash-").FullName;
    private readonly StringWriter _terminal = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void ACrashSavesFirstThenWritesOneReportAndNamesItInOneLine()
    {
        var log = new RecentLines(_terminal, CrashReport.LogLines);
        for (var i = 1; i <= 60; i++)
        {
            log.WriteLine($"line {i}");
        }

        var events = new List<string>();
        var guard = new CrashGuard(log, _terminal);
        guard.UseDataFolder(_folder);
        // The save notes how many files the folder holds when it runs; a count of 0 proves it came
        // before the report was written.
        guard.SaveWith(() => events.Add($"saved with {Directory.GetFiles(_folder).Length} files"));

        var code = guard.Report(Thrown());
        // A second crash returns the same exit code but must neither save again nor add a file,
        // which the single event and the single report below confirm.
        var again = guard.Report(Thrown());

        Assert.Equal((70, 70), (code, again));
        Assert.Equal(["saved with 0 files"], events);
        var report = Assert.Single(Directory.GetFiles(_folder));
        Assert.Matches(@"crash-\d{8}T\d{9}Z\.txt$", report);
        Assert.EndsWith($"error: the game crashed; the report is in {report}{Environment.NewLine}", _terminal.ToString(), StringComparison.Ordinal);
        var text = File.ReadAllText(report);
        Assert.Contains($"Emoji Eras {GameVersion.Current}", text, StringComparison.Ordinal);
        Assert.Contains(RuntimeInformation.OSDescription, text, StringComparison.Ordinal);
        Assert.Contains("System.InvalidOperationException: the board fell over", text, StringComparison.Ordinal);
        Assert.Contains(nameof(Thrown), text, StringComparison.Ordinal);
        Assert.Contains("The last 50 log lines:", text, StringComparison.Ordinal);
        Assert.Contains("line 11\n", text.ReplaceLineEndings("\n"), StringComparison.Ordinal);
        Assert.DoesNotContain("line 10\n", text.ReplaceLineEndings("\n"), StringComparison.Ordinal);
    }

    [Fact]
    public void ASaveThatFailsTooHidesNothingOfTheCrash()
    {
        var guard = new CrashGuard(new RecentLines(_terminal, CrashReport.LogLines), _terminal);
        guard.UseDataFolder(_folder);
        // The save throws inside Report, which must still write the original exception to the file
        // and mention the save's own failure on the terminal.
        guard.SaveWith(() => throw new IOException("disk gone"));

        guard.Report(Thrown());

        Assert.Contains("the board fell over", File.ReadAllText(Assert.Single(Directory.GetFiles(_folder))), StringComparison.Ordinal);
        Assert.Contains("disk gone", _terminal.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void TheLogKeepsTheLastLinesAndPassesEverythingOn()
    {
        var log = new RecentLines(_terminal, 3);

        log.WriteLine("one");
        // Lines are cut at line ends, not at calls: "fo", "u" and "r" join into "four", and
        // "three" keeps no carriage return. Four lines are then complete, and with room for three
        // "one" drops out of the snapshot while the terminal still has it.
        log.Write("two\nthree\r\nfo");
        log.Write('u');
        log.WriteLine("r");

        Assert.Equal(["two", "three", "four"], log.Snapshot());
        Assert.Equal("one\ntwo\nthree\nfour\n", _terminal.ToString().ReplaceLineEndings("\n"));
    }

    [Fact]
    public void LinesWrittenThroughTheConsolesLockKeepTheirEnds()
    {
        var log = new RecentLines(_terminal, 5);
        // The synchronized wrapper forwards calls to the log, so a string, a span and a text
        // carrying its own newline must each still end exactly one line.
        var console = TextWriter.Synchronized(log);

        console.WriteLine("warning: one");
        console.WriteLine("error: two".AsSpan());
        console.Write($"{3} three\n");

        Assert.Equal(["warning: one", "error: two", "3 three"], log.Snapshot());
    }

    /// <summary>
    /// Throwing and catching gives the exception a stack trace; one merely constructed has none,
    /// and the report is checked for this method's name.
    /// </summary>
    private static InvalidOperationException Thrown()
    {
        try
        {
            throw new InvalidOperationException("the board fell over");
        }
        catch (InvalidOperationException thrown)
        {
            return thrown;
        }
    }
}
