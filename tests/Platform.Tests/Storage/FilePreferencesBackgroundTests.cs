/*
 * Tests the order, failures and shutdown of a store that writes its flushes on a background
 * writer. HoldWrites makes each write record its level and then stop just before the file is
 * replaced, so a test can act while a write is under way. _writing tells the test that the writer
 * has got there, _release lets it go on, and Drain waits for the writes to end before the files
 * are read.
 */
using EmojiEras.Platform.Storage;

namespace EmojiEras.Platform.Tests.Storage;

/// <summary>A store whose flushes are written by its background writer.</summary>
public sealed class FilePreferencesBackgroundTests : IDisposable
{
    /// <summary>
    /// Limits every wait, so that a writer that never arrives fails the test instead of hanging it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly TempFolder _folder = new();
    private readonly WarningLog _warnings = new();
    private readonly List<int> _written = [];
    private readonly ManualResetEventSlim _writing = new();
    private readonly ManualResetEventSlim _release = new(initialState: true);
    private FilePreferences? _store;

    public void Dispose()
    {
        _release.Set();
        _folder.Dispose();
    }

    [Fact]
    public void ABurstOfFlushesIsWrittenInOrderAsTheFirstAndTheNewest()
    {
        using FilePreferences store = Create();
        HoldWrites();
        store.SetInt("level", 1);
        store.Flush();
        // Makes sure the first write already carries level 1. Without this wait the writer might
        // begin later and pick up a newer level first.
        Assert.True(_writing.Wait(Patience), "the first write never started");

        for (int level = 2; level <= 5; level++)
        {
            store.SetInt("level", level);
            store.Flush();
        }
        _release.Set();
        store.Drain();

        // Levels 2 to 4 were each replaced by a newer flush while the writer was held, so only the
        // last one waiting was written.
        Assert.Equal([1, 5], _written);
        Assert.Equal(5, Reopen().GetInt("level"));
        Assert.Empty(_warnings.Lines);
    }

    [Fact]
    public void AValueChangedAfterTheFlushIsNotWrittenByIt()
    {
        using FilePreferences store = Create();
        HoldWrites();
        store.SetInt("level", 1);
        store.Flush();
        // Set while the flush may still be under way; the write must carry the values as they were
        // when Flush was called.
        store.SetInt("level", 2);

        _release.Set();
        store.Drain();

        Assert.Equal(1, Reopen().GetInt("level"));
    }

    [Fact]
    public void AFailedWriteIsReportedOnceOnTheThreadThatAsksForIt()
    {
        var threads = new List<int>();
        using FilePreferences store = new(_folder.StorePath, line =>
        {
            threads.Add(Environment.CurrentManagedThreadId);
            _warnings.Add(line);
        }, writeInBackground: true);
        // The first write takes this to 0 and fails, the second to -1 and passes.
        int failures = 1;
        store.BeforeReplace = () =>
        {
            if (Interlocked.Decrement(ref failures) >= 0)
            {
                throw new IOException("disk full");
            }
        };

        store.SetInt("level", 7);
        store.Flush();
        store.Drain();
        // The writer only keeps the failure; the warning is raised here, on the calling thread,
        // which the recorded thread ids confirm.
        store.ReportWriteFailures();
        // Nothing was set since the failed write, yet this flush must still bring the 7 to disk.
        store.Flush();
        store.Drain();

        Assert.Contains("disk full", _warnings.Lines[0]);
        Assert.Equal(2, _warnings.Lines.Count);
        Assert.Equal([Environment.CurrentManagedThreadId, Environment.CurrentManagedThreadId], threads);
        Assert.Equal(7, Reopen().GetInt("level"));
    }

    [Fact]
    public void DisposingDrainsTheLastFlush()
    {
        FilePreferences store = Create();
        HoldWrites();
        store.SetInt("level", 1);
        store.Flush();
        store.SetInt("level", 9);
        store.Flush();

        // Dispose blocks this thread until the writer is done, so the release has to come from
        // another one.
        ThreadPool.QueueUserWorkItem(_ => _release.Set());
        store.Dispose();

        Assert.Equal(9, Reopen().GetInt("level"));
        Assert.DoesNotContain(_folder.FileNames(), name => name.Contains(".tmp-", StringComparison.Ordinal));
    }

    [Fact]
    public void AFlushAfterDisposingIsWrittenAtOnce()
    {
        FilePreferences store = Create();
        store.Dispose();

        store.SetInt("level", 4);
        // No Drain follows, so the value must be on disk when Flush returns.
        store.Flush();

        Assert.Equal(4, Reopen().GetInt("level"));
    }

    // A process stopped while its writer holds the new bytes in a temp file: whoever reads the store then
    // finds the old file whole, and the write, once it goes on, puts the new one in its place.
    [Fact]
    public void AWriteCutOffBeforeItsRenameLeavesTheOldStoreReadable()
    {
        using FilePreferences store = Create();
        store.SetInt("level", 1);
        store.Flush();
        // Finishes the first write before the hook is set, so that _writing can only be signalled
        // by the second.
        store.Drain();
        HoldWrites();
        store.SetInt("level", 2);
        store.Flush();
        Assert.True(_writing.Wait(Patience), "the write never started");

        Assert.Contains(_folder.FileNames(), name => name.Contains(".tmp-", StringComparison.Ordinal));
        // Parses the file itself, to see exactly the bytes on disk at this moment.
        Assert.Equal(1, PreferencesJson.Parse(File.ReadAllBytes(_folder.StorePath)).GetInt("level", 0));

        _release.Set();
        store.Drain();
        Assert.Equal(2, PreferencesJson.Parse(File.ReadAllBytes(_folder.StorePath)).GetInt("level", 0));
        // The replaced file is kept as the backup, one level behind.
        Assert.Equal(1, PreferencesJson.Parse(File.ReadAllBytes(_folder.BackupPath)).GetInt("level", 0));
    }

    // Each write records the level it carries, then waits until the test lets it go on.
    private void HoldWrites()
    {
        // Closed before the hook is installed, so that no write can slip through it. Create must
        // have run first, since the hook is set on _store.
        _release.Reset();
        _store!.BeforeReplace = () =>
        {
            // Runs on the writer's thread, when the new bytes are in their temp file and not yet
            // in the store's place; there must be just one such file.
            string temp = Assert.Single(Directory.GetFiles(_folder.Path, "preferences.json.tmp-*"));
            lock (_written)
            {
                _written.Add(PreferencesJson.Parse(File.ReadAllBytes(temp)).GetInt("level", 0));
            }
            // Signalled only after the level is recorded, so a test that has waited for it finds
            // the entry in the list.
            _writing.Set();
            _release.Wait(Patience);
        };
    }

    private FilePreferences Create() => _store = new FilePreferences(_folder.StorePath, _warnings.Add, writeInBackground: true);

    /// <summary>
    /// A second store on the same path, without a background writer. It shares the warning log, so
    /// trouble in reading the file back would show there too.
    /// </summary>
    private FilePreferences Reopen() => new(_folder.StorePath, _warnings.Add);
}
