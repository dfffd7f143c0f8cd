namespace SaveSaveSystem;

/// <summary>
/// The snapshots a level's saves take turns with. One comes back when its last holder lets go, on whichever
/// thread that was (the store's writer lets go of the one it wrote), so a few serve every save of a level.
/// </summary>
internal sealed class LevelSnapshots
{
    private readonly Lock _gate = new();
    private readonly Stack<LevelSnapshot> _free = new();

    /// <summary>A snapshot nobody else holds, held by the caller, who lets go of it with <see cref="EmojiEras.Platform.Storage.DeferredText.Release"/>.</summary>
    public LevelSnapshot Take()
    {
        LevelSnapshot? snapshot;
        lock (_gate)
        {
            _free.TryPop(out snapshot);
        }

        snapshot ??= new LevelSnapshot(this);
        snapshot.Hold();
        return snapshot;
    }

    internal void Return(LevelSnapshot snapshot)
    {
        lock (_gate)
        {
            _free.Push(snapshot);
        }
    }
}
