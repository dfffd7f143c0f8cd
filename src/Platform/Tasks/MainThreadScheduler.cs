namespace EmojiEras.Platform;

/// <summary>
/// The main thread's synchronisation context: continuations posted to it (an <c>await Task.Yield()</c>
/// on the main thread) run when the frame loop pumps it, later in the same frame or in the next.
/// </summary>
public sealed class MainThreadScheduler : SynchronizationContext
{
    private readonly Queue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly Lock _lock = new();

    public int PendingCount
    {
        get
        {
            lock (_lock)
            {
                return _queue.Count;
            }
        }
    }

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (_lock)
        {
            _queue.Enqueue((d, state));
        }
    }

    public override void Send(SendOrPostCallback d, object? state) => d(state);

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call; what those post in turn waits for the next pump.</summary>
    internal void Pump(Action<Exception> report)
    {
        int count;
        lock (_lock)
        {
            count = _queue.Count;
        }

        for (var i = 0; i < count; i++)
        {
            (SendOrPostCallback Callback, object? State) item;
            lock (_lock)
            {
                item = _queue.Dequeue();
            }

            try
            {
                item.Callback(item.State);
            }
            catch (Exception error)
            {
                report(error);
            }
        }
    }
}
