namespace Items.LineSystem;

/// <summary>
/// The things in an item's circle, in no kept order: adding, finding and removing one cost the same
/// however many hundreds a crowded circle holds.
/// </summary>
/// <param name="room">How many it holds before it grows: room made with the circle is not made in the frame that first fills it.</param>
internal sealed class InReach<T>(int room = 0)
    where T : class
{
    private readonly List<T> _items = new(room);
    private readonly Dictionary<T, int> _slots = new(room, ReferenceEqualityComparer.Instance);

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public bool Contains(T item) => _slots.ContainsKey(item);

    /// <summary>False when it is already in reach.</summary>
    public bool Add(T item)
    {
        if (!_slots.TryAdd(item, _items.Count))
        {
            return false;
        }

        _items.Add(item);
        return true;
    }

    // The last one takes the leaver's place.
    public bool Remove(T item)
    {
        if (!_slots.Remove(item, out var slot))
        {
            return false;
        }

        var last = _items[^1];
        _items.RemoveAt(_items.Count - 1);
        if (slot < _items.Count)
        {
            _items[slot] = last;
            _slots[last] = slot;
        }

        return true;
    }

    /// <summary>Makes room for <paramref name="count"/> at once, so filling it up to there grows nothing.</summary>
    public void KeepRoom(int count)
    {
        _items.EnsureCapacity(count);
        _slots.EnsureCapacity(count);
    }

    public void Clear()
    {
        _items.Clear();
        _slots.Clear();
    }

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();
}
