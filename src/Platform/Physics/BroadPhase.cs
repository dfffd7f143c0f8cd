namespace EmojiEras.Platform;

/// <summary>
/// Finds the overlapping pairs of a step by sort and sweep along the axis on which the shapes
/// spread most (the play field is taller than wide), then puts them in creation order.
/// The buffers live from step to step, so a step allocates nothing once they have grown.
/// </summary>
internal sealed class BroadPhase(CollisionLayers layers)
{
    private SweepEntry[] _entries = [];
    private SweepEntry[] _sorted = [];
    private float[] _starts = [];
    private Overlap[] _found = [];
    private Overlap[] _overlaps = [];
    private long[] _orders = [];
    private int[] _indices = [];
    private int[] _groupStarts = [];
    private int[] _secondRanks = [];
    private int _entryCount;
    private int _overlapCount;

    public Span<Overlap> Overlaps => _overlaps.AsSpan(0, _overlapCount);

    /// <param name="colliders">The world's colliders in creation order.</param>
    public void Find(List<Collider2D> colliders)
    {
        Gather(colliders);
        Sweep(SpreadsMoreAlongY());
        PutInCreationOrder(colliders.Count);
    }

    private void Gather(List<Collider2D> colliders)
    {
        _entryCount = 0;
        _overlapCount = 0;
        Grow(ref _entries, colliders.Count);
        for (var rank = 0; rank < colliders.Count; rank++)
        {
            var collider = colliders[rank];
            if (collider.TakesPart)
            {
                _entries[_entryCount++] = new SweepEntry(collider, rank, collider.SweptShape, collider.SweptBody);
            }
        }
    }

    private bool SpreadsMoreAlongY()
    {
        float sumX = 0f, sumY = 0f, squaresX = 0f, squaresY = 0f;
        for (var i = 0; i < _entryCount; i++)
        {
            var center = _entries[i].Shape.Center;
            sumX += center.X;
            sumY += center.Y;
            squaresX += center.X * center.X;
            squaresY += center.Y * center.Y;
        }

        // Comparing n² times the variances spares the divisions.
        return (_entryCount * squaresY) - (sumY * sumY) > (_entryCount * squaresX) - (sumX * sumX);
    }

    private void Sweep(bool alongY)
    {
        SortByStart(alongY);
        for (var i = 0; i < _entryCount; i++)
        {
            ref readonly var a = ref _sorted[i];
            var end = alongY ? a.Shape.Max.Y : a.Shape.Max.X;
            for (var j = i + 1; j < _entryCount && _starts[j] < end; j++)
            {
                ref readonly var b = ref _sorted[j];
                if (a.Shape.BoundsOverlap(b.Shape) && a.Shape.Overlaps(b.Shape) && MayTouch(a, b))
                {
                    Add(a, b);
                }
            }
        }
    }

    // Sorts numbers and moves each entry once: sorting the entries themselves moves them many times.
    private void SortByStart(bool alongY)
    {
        Grow(ref _starts, _entryCount);
        Grow(ref _indices, _entryCount);
        Grow(ref _sorted, _entryCount);
        for (var i = 0; i < _entryCount; i++)
        {
            _starts[i] = alongY ? _entries[i].Shape.Min.Y : _entries[i].Shape.Min.X;
            _indices[i] = i;
        }

        Array.Sort(_starts, _indices, 0, _entryCount);
        for (var i = 0; i < _entryCount; i++)
        {
            _sorted[i] = _entries[_indices[i]];
        }
    }

    private void Add(in SweepEntry a, in SweepEntry b)
    {
        Grow(ref _found, _overlapCount + 1);
        Grow(ref _orders, _overlapCount + 1);
        ref readonly var first = ref a.Rank < b.Rank ? ref a : ref b;
        ref readonly var second = ref a.Rank < b.Rank ? ref b : ref a;
        _orders[_overlapCount] = ((long)first.Rank << 32) | (uint)second.Rank;
        _found[_overlapCount] = new Overlap(
            new ColliderPair(first.Collider, second.Collider), first.Collider.Life, second.Collider.Life);
        _overlapCount++;
    }

    // A counting sort on the first collider's rank, then a sort of each group on the second's: linear in
    // the pairs for the first key, where one comparison sort of all of them costs a good part of a step.
    private void PutInCreationOrder(int rankCount)
    {
        Grow(ref _groupStarts, rankCount + 1);
        Grow(ref _indices, _overlapCount);
        Grow(ref _secondRanks, _overlapCount);
        Grow(ref _overlaps, _overlapCount);
        Array.Clear(_groupStarts, 0, rankCount + 1);
        for (var i = 0; i < _overlapCount; i++)
        {
            _groupStarts[FirstRank(i) + 1]++;
        }

        for (var rank = 0; rank < rankCount; rank++)
        {
            _groupStarts[rank + 1] += _groupStarts[rank];
        }

        for (var i = 0; i < _overlapCount; i++)
        {
            var place = _groupStarts[FirstRank(i)]++;
            _indices[place] = i;
            _secondRanks[place] = (int)_orders[i];
        }

        // Placing moved every start to its group's end, which is where the next group starts.
        var start = 0;
        for (var rank = 0; rank < rankCount; rank++)
        {
            var end = _groupStarts[rank];
            if (end - start > 1)
            {
                Array.Sort(_secondRanks, _indices, start, end - start);
            }

            start = end;
        }

        for (var i = 0; i < _overlapCount; i++)
        {
            _overlaps[i] = _found[_indices[i]];
        }
    }

    private int FirstRank(int overlap) => (int)(_orders[overlap] >> 32);

    private bool MayTouch(in SweepEntry a, in SweepEntry b) => MayTouch(layers, a.Collider, a.Body, b.Collider, b.Body);

    // Their layers must meet, at least one side needs a body, and the colliders of one object or of one body never touch each other.
    public static bool MayTouch(CollisionLayers layers, Collider2D a, Rigidbody2D? aBody, Collider2D b, Rigidbody2D? bBody)
    {
        if (a.SceneObject == b.SceneObject || !layers.Meet(a.Layer, b.Layer))
        {
            return false;
        }

        return aBody is null ? bBody is not null : aBody != bBody;
    }

    private static void Grow<T>(ref T[] buffer, int size)
    {
        if (buffer.Length < size)
        {
            Array.Resize(ref buffer, Math.Max(size, buffer.Length * 2));
        }
    }

    /// <summary>A collider as the step found it; its rank is its place in creation order.</summary>
    private readonly record struct SweepEntry(Collider2D Collider, int Rank, WorldShape Shape, Rigidbody2D? Body);
}
