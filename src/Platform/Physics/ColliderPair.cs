namespace EmojiEras.Platform;

/// <summary>Two colliders, the earlier created first: the order in which a step reports them.</summary>
internal readonly record struct ColliderPair(Collider2D First, Collider2D Second) : IComparable<ColliderPair>
{
    public static ColliderPair Of(Collider2D a, Collider2D b) => a.CreationOrder < b.CreationOrder ? new(a, b) : new(b, a);

    // Identity of the two colliders; hashing their creation numbers keeps the step's lookups cheap.
    public bool Equals(ColliderPair other) => ReferenceEquals(First, other.First) && ReferenceEquals(Second, other.Second);

    public override int GetHashCode() => HashCode.Combine(First.CreationOrder, Second.CreationOrder);

    public int CompareTo(ColliderPair other)
    {
        var first = First.CreationOrder.CompareTo(other.First.CreationOrder);
        return first != 0 ? first : Second.CreationOrder.CompareTo(other.Second.CreationOrder);
    }
}
