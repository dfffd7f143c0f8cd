namespace EmojiEras.Platform;

/// <summary>One touching pair, from the step that reported its enter to the moment it ends.</summary>
internal sealed class Contact(ColliderPair pair)
{
    public ColliderPair Pair { get; private set; } = pair;

    /// <summary>A roaming collider is on a side; fixed when the contact begins.</summary>
    public bool Roaming { get; set; }

    /// <summary>The last step that still found the pair overlapping.</summary>
    public long SeenInStep { get; set; }

    /// <summary>Set when the exit is reported, so that reports still under way for the pair stop.</summary>
    public bool Ended { get; set; }

    /// <summary>The step that listed it among the contacts that may have ended, so a pair of two moved colliders is listed once.</summary>
    public long ListedInStep { get; set; }

    /// <summary>Readies a contact that ended long enough ago that no list still holds it, for a new pair.</summary>
    public void Reuse(ColliderPair pair, long step)
    {
        Pair = pair;
        SeenInStep = step;
        ListedInStep = 0;
        Ended = false;
    }

    private int _firstSlot;
    private int _secondSlot;

    /// <summary>Where the contact sits in the touching list of one of its colliders.</summary>
    public int SlotIn(Collider2D collider) => collider == Pair.First ? _firstSlot : _secondSlot;

    public void SetSlot(Collider2D collider, int slot)
    {
        if (collider == Pair.First)
        {
            _firstSlot = slot;
        }
        else
        {
            _secondSlot = slot;
        }
    }
}
