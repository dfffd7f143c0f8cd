namespace EmojiEras.Platform;

/// <summary>
/// A pair a step found overlapping: its place in the report order, the lives its colliders had
/// then (a collider disabled and enabled again in between is a new one) and its contact, if any.
/// </summary>
internal record struct Overlap(ColliderPair Pair, int FirstLife, int SecondLife)
{
    public Contact? Existing { get; set; }

    public readonly bool StillCurrent =>
        Pair.First.InWorld && Pair.Second.InWorld && Pair.First.Life == FirstLife && Pair.Second.Life == SecondLife;
}
