using EmojiEras.Platform.Storage;

namespace SaveSaveSystem;

/// <summary>
/// The snapshots a kind of save takes turns with. One comes back when its last holder lets go, on whichever
/// thread that was (the store's writer lets go of the one it wrote), so a few serve every save.
/// </summary>
internal sealed class SnapshotPool<T>(Func<SnapshotPool<T>, T> make)
    where T : DeferredText
{
    private readonly Lock _gate = new();
    private readonly Stack<T> _free = new();

    /// <summary>A snapshot nobody else holds, held by the caller, who lets go of it with <see cref="DeferredText.Release"/>.</summary>
    public T Take()
    {
        T? snapshot;
        lock (_gate)
        {
            _free.TryPop(out snapshot);
        }

        snapshot ??= make(this);
        snapshot.Hold();
        return snapshot;
    }

    /// <summary>Takes back a snapshot whose last holder let go.</summary>
    public void Return(T snapshot)
    {
        lock (_gate)
        {
            _free.Push(snapshot);
        }
    }
}
