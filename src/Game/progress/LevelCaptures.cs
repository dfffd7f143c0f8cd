namespace SaveSaveSystem;

/// <summary>
/// One saved field's captures: the one last saved, held to compare with, and the next, filled by each check.
/// The next is a snapshot nobody else holds, so it can be filled while the store's writer still writes an
/// earlier one; the saved one is held here even after the store has let go of it.
/// </summary>
internal sealed class LevelCaptures
{
    private readonly SnapshotPool<LevelSnapshot> _pool = new(pool => new LevelSnapshot(pool));
    private LevelSnapshot? _saved;
    private LevelSnapshot? _next;

    /// <summary>The snapshot to capture into, emptied.</summary>
    public LevelSnapshot Next()
    {
        var next = _next ??= _pool.Take();
        next.Clear();
        return next;
    }

    /// <summary>Whether the last <see cref="Next"/> holds what was last saved.</summary>
    public bool NextMatchesSaved => _next is not null && _saved is not null && _next.Matches(_saved);

    /// <summary>The last <see cref="Next"/> has been handed to the store: it is now the one to compare with.</summary>
    public void NextSaved()
    {
        Keep(_next ?? throw new InvalidOperationException("No capture was taken to be saved."));
        _next = null;
    }

    /// <summary>A state read back from the store is the one to compare with.</summary>
    public void Saved(LevelState state)
    {
        var saved = _pool.Take();
        saved.CopyFrom(state);
        Keep(saved);
    }

    /// <summary>Nothing is known to be saved: the next capture is saved whatever it holds.</summary>
    public void Forget() => Keep(null);

    /// <summary>Lets go of both snapshots, for a component going away.</summary>
    public void Release()
    {
        Forget();
        _next?.Release();
        _next = null;
    }

    private void Keep(LevelSnapshot? saved)
    {
        _saved?.Release();
        _saved = saved;
    }
}
