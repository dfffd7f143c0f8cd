namespace EmojiEras.Platform.Storage;

/// <summary>
/// One thread that writes the store's snapshots so that a save never waits for the disk. A snapshot handed
/// over while another is waiting takes its place: only the newest matters, and they reach the disk in the
/// order they were taken. A write that has something to say (it failed, or worked after failures) leaves its
/// line for the main thread to report.
/// </summary>
internal sealed class BackgroundWriter : IDisposable
{
    private readonly Func<PreferenceMaps, string?> _write;
    private readonly Action<PreferenceMaps> _done;
    // Monitor's wait and pulse need a plain object, not a Lock.
    private readonly object _gate = new();
    private readonly Queue<string> _failures = new();
    private Thread? _thread;
    private PreferenceMaps? _pending;
    private long _submitted;
    private long _finished;
    private bool _stopping;

    /// <param name="write">Writes one snapshot and returns null, or the line that says why it could not.</param>
    /// <param name="done">Takes back each snapshot once it is written or a newer one took its place.</param>
    public BackgroundWriter(Func<PreferenceMaps, string?> write, Action<PreferenceMaps> done)
    {
        _write = write;
        _done = done;
    }

    /// <summary>
    /// Hands over a snapshot that nobody else touches until it comes back through the writer's done; false
    /// once the writer has stopped, and the snapshot stays the caller's.
    /// </summary>
    public bool Submit(PreferenceMaps snapshot)
    {
        PreferenceMaps? replaced;
        lock (_gate)
        {
            if (_stopping)
            {
                return false;
            }

            replaced = _pending;
            _pending = snapshot;
            _submitted++;
            _thread ??= StartThread();
            Monitor.PulseAll(_gate);
        }
        if (replaced is not null)
        {
            _done(replaced);
        }
        return true;
    }

    /// <summary>Waits until every snapshot handed over so far is on disk or has failed.</summary>
    public void Drain()
    {
        lock (_gate)
        {
            long target = _submitted;
            while (_finished < target)
            {
                Monitor.Wait(_gate);
            }
        }
    }

    /// <summary>The line of the oldest failed write not yet reported.</summary>
    public bool TryTakeFailure(out string line)
    {
        lock (_gate)
        {
            return _failures.TryDequeue(out line!);
        }
    }

    public void Dispose()
    {
        Drain();
        Thread? thread;
        lock (_gate)
        {
            _stopping = true;
            thread = _thread;
            Monitor.PulseAll(_gate);
        }
        thread?.Join();
    }

    private Thread StartThread()
    {
        // A background thread: a process that ends without draining is a crash, and the file stays whole.
        var thread = new Thread(Run) { IsBackground = true, Name = "Store writer" };
        thread.Start();
        return thread;
    }

    private void Run()
    {
        while (TakeNext(out PreferenceMaps? snapshot, out long upTo))
        {
            string? failure = _write(snapshot);
            _done(snapshot);
            lock (_gate)
            {
                if (failure is not null)
                {
                    _failures.Enqueue(failure);
                }
                _finished = upTo;
                Monitor.PulseAll(_gate);
            }
        }
    }

    private bool TakeNext(out PreferenceMaps snapshot, out long upTo)
    {
        lock (_gate)
        {
            while (_pending is null && !_stopping)
            {
                Monitor.Wait(_gate);
            }
            snapshot = _pending!;
            upTo = _submitted;
            _pending = null;
            return snapshot is not null;
        }
    }
}
